/*
 * Plays the Hushwood scene with a real SdlMicrophone in place of the test machine's own, to check
 * how permission, price and revealed creatures follow from what SDL can record. Each test first
 * picks the audio driver, then makes the microphone, then calls Prepare, which opens the scene's
 * window. Enter goes on into the scene, and RunInRealTime steps it while the driver records. The
 * class shares its collection with the audio tests, as SDL's hints and audio belong to the whole
 * process.
 */
using System.Runtime.InteropServices;
using Quorvane.Core;
using Quorvane.Game;
using Quorvane.Modes;
using Quorvane.Scenes;
using Quorvane.Tests;
using Quorvane.UI;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop.Tests;

/// <summary>Hushwood on the desktop's own microphone, which SDL's disk driver feeds from a file, or without any.</summary>
[Collection(nameof(SdlAudioTests))]
public sealed class SdlMicrophonePlayTests : IDisposable
{
    /// <summary>
    /// The scene's id, used both to open its window and to look up its price.
    /// </summary>
    private const int Hushwood = 80;
    /// <summary>
    /// The id of the text that the question and the later reminder both show.
    /// </summary>
    private const int MicrophoneText = 1407;
    /// <summary>
    /// What the player starts with, so a charge shows as a difference from it.
    /// </summary>
    private const float Stamina = 20;

    private readonly TempFolder mFolder = new();

    /// <summary>
    /// Leaves the audio driver open, since the tests differ in it and set it themselves before they
    /// make a microphone.
    /// </summary>
    public SdlMicrophonePlayTests()
    {
        SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, mFolder["played"]);
        SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, mFolder["heard"]);
    }

    public void Dispose()
    {
        SDL_Quit();
        mFolder.Dispose();
    }

    /// <summary>
    /// The first start asks with a YesNoMsgBox. With no device to record from, even Yes does not
    /// let the player in.
    /// </summary>
    [Fact]
    public void WithoutACaptureDeviceTheEntryAsksForTheMicrophoneAndChargesNothing()
    {
        SetHint(SDL_HINT_AUDIO_DRIVER, "none");
        using var microphone = new SdlMicrophone();
        using var game = Prepare(microphone);
        Assert.False(PermissionAuthorizationManager.GetSingleton().HasMicrophone);

        game.Tap("Start");
        game.Run(0.5);
        var question = game.Window<YesNoMsgBox>();
        Assert.Equal(Text(MicrophoneText), Shown(question.ContentText.Text));
        game.Tap(question.YesButton);
        game.Run(1);

        // Once refused, a start only reminds.
        game.Tap("Start");
        // A single frame is enough for the reminder to open. It is then gone after 3 more seconds
        // without a tap, leaving only the scene's window.
        game.Step();
        Assert.Equal(Text(MicrophoneText), Shown(game.Window<MsgBox>().MsgText.Text));
        game.Run(3);
        Assert.Equal(["SceneWindow"], game.OpenWindows);
        Assert.Equal(Stamina, game.Record.stamina);
    }

    [Fact]
    public void AFileHeardThroughTheDiskDriverRevealsAShareOfTheCreaturesAsLargeAsItIsLoud()
    {
        // A steady 0.3 is 0.36 of full loudness, with the root's factor of 4: seven of Hushwood's 22 creatures at each look.
        File.WriteAllBytes(mFolder["heard"], MemoryMarshal.AsBytes(Enumerable.Repeat(0.3f, 48_000 * 30).ToArray().AsSpan()));
        SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        using var microphone = new SdlMicrophone();
        using var game = Prepare(microphone);
        Assert.True(PermissionAuthorizationManager.GetSingleton().HasMicrophone);

        // Entering takes the scene's price exactly once, unlike the refused start in the test
        // above.
        Enter(game);
        Assert.Equal(Stamina - SceneManager.GetSingleton().GetSceneInfo(Hushwood)!.Stamina, game.Record.stamina);
        var scene = game.Scene;
        var logic = scene.Node.Require<SceneTimeVolumeLogic>();

        // Integer division gives 22 * 36 / 100 = 7. While ActiveList is still null the comparison
        // is false, so the loop goes on.
        RunInRealTime(game, () => logic.ActiveList?.Count == scene.ActorList.Count * 36 / 100);
        Assert.All(logic.ActiveList!, index => Assert.True(IsPeeking(scene.ActorList[index])));
    }

    [Fact]
    public void ASilentFileRevealsNothing()
    {
        // Four bytes of zero for each of 480,000 float samples.
        File.WriteAllBytes(mFolder["heard"], new byte[48_000 * 4 * 10]);
        SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        using var microphone = new SdlMicrophone();
        using var game = Prepare(microphone);

        Enter(game);
        var recorded = false;
        // Waits until more than 16,000 samples are recorded. Without that, a microphone that never
        // started would pass the test too.
        RunInRealTime(game, () => recorded |= Microphone.IsRecording && Microphone.Position > 16_000);

        Assert.DoesNotContain(game.Scene.ActorList, IsPeeking);
    }

    /// <summary>
    /// The microphone goes in while the game is being built. All scenes are unlocked and stamina is
    /// set before the window opens, and half a second of frames lets it settle before a test taps
    /// Start.
    /// </summary>
    private static TestGame Prepare(SdlMicrophone microphone)
    {
        var game = TestGame.LoggedIn(machine => machine with { Microphone = microphone });
        game.Record.InitStamina(Stamina);
        game.Record.SetUnlockAll(true);
        WindowManager.Open("SceneWindow", "sceneselector", [Hushwood, new Action(() => { })]);
        game.Run(0.5);
        return game;
    }

    /// <summary>
    /// The opening may be played only once the switch to the scene has begun, so the frames run up
    /// to that point first.
    /// </summary>
    private static void Enter(TestGame game)
    {
        game.Tap("Start");
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching, 5);
        game.PlayOpening();
    }

    /// <summary>Runs frames at the pace of the wall clock, at which the disk driver records, until the condition holds.</summary>
    private static void RunInRealTime(TestGame game, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The condition did not hold within 30 s.");
            // The division gives 16 ms. Without the sleep, frames would outrun the recording,
            // which advances with real time.
            Thread.Sleep(1000 / 60);
            game.Step();
        }
    }

    /// <summary>
    /// Looks at the first body part alone and demands full alpha, so a creature that is still
    /// fading in does not count.
    /// </summary>
    private static bool IsPeeking(Actor actor) => actor.BodyPartGroup[0].Alpha == 1;

    /// <summary>The text, without the breaks that fit it to its box.</summary>
    private static string Text(int id) => string.Concat(LanguageText.GetSingleton().GetOriginalText(id).Where(c => !char.IsWhiteSpace(c)));

    /// <summary>
    /// Drops the same characters as Text does, so that the two sides can be compared whatever the
    /// line breaks.
    /// </summary>
    private static string Shown(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));

    private static void SetHint(ReadOnlySpan<byte> hint, string value) =>
        SDL_SetHintWithPriority(hint, value, SDL_HintPriority.SDL_HINT_OVERRIDE);
}
