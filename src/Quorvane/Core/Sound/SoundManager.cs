namespace Quorvane.Core;

/// <summary>Plays the game's sounds on a pool of sources, in one group for the windows and one for the play scene.</summary>
public sealed class SoundManager : Singleton<SoundManager>, IManagerBase
{
    public const string GameMuteKeyName = "__GameMuteKey__";

    public enum SoundChannelType
    {
        UI,

        /// <summary>Has no group: music is a loop of the window or the scene that it belongs to.</summary>
        BGM,
        Scene,
    }

    public Cache<SoundSource> AudioCache { get; set; } = null!;

    public SoundGroup UI { get; set; } = null!;

    public SoundGroup Scene { get; set; } = null!;

    /// <summary>The player's choice, which outlasts the run. Setting it sets <see cref="Mute"/> too.</summary>
    public bool GameMute
    {
        get;
        set
        {
            field = value;
            Settings.SetInt(GameMuteKeyName, value ? 1 : 0);
            Mute = value;
        }
    }

    /// <summary>Silence for a while, as during an ad. Lifting it does not overrule the player's choice.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            UI.Mute = Scene.Mute = value || GameMute;
        }
    }

    public void Initial()
    {
        AudioCache = new Cache<SoundSource>(NewAudioSource);
        UI = new SoundGroupOneShot();
        Scene = new SoundGroupOneShot();
        GameMute = Settings.GetInt(GameMuteKeyName) == 1;
    }

    public void Release()
    {
    }

    public SoundSource Get()
    {
        var source = AudioCache.Get();
        source.Enabled = true;
        return source;
    }

    public void Return(SoundSource source)
    {
        source.Enabled = false;
        AudioCache.Return(source);
    }

    public SoundSource NewAudioSource() => new Node("smgr_cache", Node).Add<SoundSource>();

    public SoundGroup? GetSoundGroup(SoundChannelType type) => type switch
    {
        SoundChannelType.UI => UI,
        SoundChannelType.Scene => Scene,
        _ => null,
    };

    /// <param name="groupName">The resource group that sounds are loaded from by name.</param>
    public SoundHelper GetSoundHelper(SoundChannelType type, string groupName) =>
        GetSoundGroup(type)?.GetSoundHelper(groupName) ?? throw new ArgumentException($"{type} has no sound group.", nameof(type));
}
