namespace Quorvane.Game;

public enum SocialShareType
{
    /// <summary>To a chat.</summary>
    Session = 0,

    /// <summary>To the public feed.</summary>
    Timeline = 1,
}
