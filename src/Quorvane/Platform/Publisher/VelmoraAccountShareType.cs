namespace Velmora;

/// <summary>Where a share goes in the chat app. The numbers travel to the publisher, so they never change.</summary>
public enum VelmoraAccountShareType
{
    /// <summary>A chat.</summary>
    VMShareWXJumpTypeSession = 0,

    /// <summary>The timeline.</summary>
    VMShareWXJumpTypeTimeline = 1,

    /// <summary>Favourites.</summary>
    VMShareWXJumpTypeFavorite = 2,
}
