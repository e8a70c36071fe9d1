/*
 * Drives an InputField through a simulated host with keys, typed text, pointer presses and
 * compositions, then checks its value, label, caret, clipboard and drawn pixels. The constructor
 * builds a fresh field for each test and records ValueChanged and EndEdit in two lists, so a test
 * can check how often an event came as well as its text. Tests give the field focus with Select or
 * a press, then send scripts through Play.
 */
using SkiaSharp;

namespace Quorvane.Host.Tests;

public sealed class InputFieldTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly InputField mField;
    private readonly List<string> mChanges = [];
    private readonly List<string> mEnds = [];

    public InputFieldTests()
    {
        // The label is 400 wide in a field of 440, so its left edge lies at -200 with a margin of
        // 20 beside it; the pointer and pixel tests count on these numbers.
        mField = mHost.Build("""
            <Node name="Field" size="440 100">
              <Box Color="#FFFFFF" BlocksPointer="true" />
              <InputField Label="@Label" Placeholder="@Hint" SelectionColor="#00FF00" />
              <Node name="Hint"><Text Value="Your name" Color="#00000000" /></Node>
              <Node name="Label" size="400 100"><Text Align="Left" Size="60" Color="#000000" /></Node>
            </Node>
            """).Require<InputField>();
        mField.ValueChanged += mChanges.Add;
        mField.EndEdit += mEnds.Add;
        mHost.Step();
    }

    private QueuedInput Device => mHost.InputDevice;

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Select leaves the caret at the end of the text. With "abcd", "+Home" selects everything,
    /// Right collapses the selection to its end so that x is appended, and after the second "+Home"
    /// Left collapses it to the start, giving "yabcdx". A copy without a selection leaves the
    /// clipboard as it was.
    /// </summary>
    [Theory]
    [InlineData("abc", "Left Left x", "axbc")]
    [InlineData("abc", "Home Delete End Backspace", "b")]
    [InlineData("ab", "Right Delete Home Left Backspace x", "xab")]
    [InlineData("abcd", "Left +Left +Left x", "axd")]
    [InlineData("abcd", "+Home Right x +Home Left y", "yabcdx")]
    [InlineData("a😀e\u0301b", "Left Backspace Left Delete", "ab")]
    [InlineData("a👩‍👩‍👧", "Backspace", "a")]
    [InlineData("abc", "+Left ^X Home ^V ^V", "ccab")]
    [InlineData("abc", "^A ^C End ^C ^V", "abcabc")]
    [InlineData("abc", "A V X", "abc")]
    public void KeysEditByWholeCharacters(string start, string keys, string expected)
    {
        mField.Value = start;
        mField.Select();
        Play(keys);
        Assert.Equal((expected, expected), (mField.Value, mField.Label.Value));
    }

    /// <summary>
    /// A limit of 0 means none; otherwise UTF-16 units count. "abc😀" needs five, so a limit of 4
    /// drops the emoji whole. Integer keeps a leading minus and ASCII digits until "-123" fills the
    /// four places.
    /// </summary>
    [Theory]
    [InlineData(FieldContent.Any, 0, "two\r\nlines\a\n", "two lines")]
    [InlineData(FieldContent.Any, 4, "abc😀", "abc")]
    [InlineData(FieldContent.Any, 0, "a✂b", "ab")]
    [InlineData(FieldContent.Integer, 4, "x-1-2.٣345", "-123")]
    public void OnlyWhatIsAllowedGetsIn(FieldContent content, int limit, string pasted, string expected)
    {
        (mField.Content, mField.CharacterLimit, mField.Accepts) = (content, limit, rune => rune.Value != '✂');
        Device.Clipboard = pasted;
        mHost.Tap(mField);
        // Typing a refused character over a full selection must not delete the text, which would
        // add a second entry to mChanges.
        Play("^V ^A ✂");
        Assert.Equal([expected], mChanges);
    }

    [Fact]
    public void APasswordShowsDotsAndStaysOffTheClipboard()
    {
        mField.Content = FieldContent.Password;
        mHost.Tap(mField);
        Play("a😀b ^A ^C ^X");
        Assert.Equal(("a😀b", "•••", ""), (mField.Value, mField.Label.Value, Device.Clipboard));
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("escape")]
    [InlineData("elsewhere")]
    [InlineData("hidden")]
    [InlineData("pause")]
    public void EditingEndsOnceAndKeepsTheText(string how)
    {
        mHost.Tap(mField);
        Assert.True(mField.Placeholder!.Active);
        Play("Ann");
        Assert.NotNull(Device.Caret);

        Action end = how switch
        {
            "enter" => () => Play("Enter"),
            "escape" => mHost.Back,
            "elsewhere" => () => mHost.TapAt(new Vector2(0, 500)),
            "hidden" => () => mField.Node.Active = false,
            _ => mHost.Engine.Pause,
        };
        end();
        // The field uses up the Escape that ends its editing; the second Back below gets through
        // to Input.
        Assert.False(Input.KeyWentDown(Key.Escape));
        Play("more");

        Assert.Equal(["Ann"], mEnds);
        Assert.Equal(("Ann", false, null), (mField.Value, mField.Placeholder.Active, Device.Caret));
        mHost.Back();
        Assert.True(Input.KeyWentDown(Key.Escape));
    }

    [Fact]
    public void APressPlacesTheCaretAndADragSelects()
    {
        mField.Value = "0000";
        // The zeros are equally wide, so a quarter of the label is one digit. Dragging from 2.8 to
        // 1.3 digits selects between caret places 3 and 1, and x replaces the middle two.
        var digit = mField.Label.PreferredWidth / 4;
        mHost.Drag(new Vector2(-200 + (digit * 2.8f), 0), new Vector2(-200 + (digit * 1.3f), 0));
        Assert.Equal(SKColors.Lime, mHost.ColorAt(-200 + (digit * 2), -30));
        Play("x");
        mHost.TapAt(new Vector2(190, 0));
        Play("y");
        Assert.Equal("0x0y", mField.Value);
    }

    [Fact]
    public void ACompositionIsShownButCountsOnlyOnceItIsChosen()
    {
        mField.Value = "ab";
        mField.Select();
        Play("Left");
        var caret = Device.Caret!.Value;

        mHost.Send(new InputEvent(InputKind.Composition) { Text = "nihao" });
        // While a composition is open these keys belong to it: they neither delete the "a" nor end
        // the editing.
        Play("Backspace Enter");
        Assert.Equal(("ab", "anihaob"), (mField.Value, mField.Label.Value));
        Assert.True(Device.Caret.Value.Min.X > caret.Max.X);

        Play("你好");
        mHost.Send(new InputEvent(InputKind.Composition) { Text = "ma" });
        mHost.Back();
        Assert.Equal(["ab", "a你好b"], mChanges);
        Assert.Equal("a你好b", mField.Label.Value);
    }

    [Fact]
    public void ALongLineScrollsToTheCaretAndStaysInsideItsLabel()
    {
        mHost.Tap(mField);
        Play(new string('M', 30));
        Assert.Equal(200, Screen.ToWorld(Device.Caret!.Value.Center).X, 0.1);
        // These points run from -218 to -208, inside the field but left of the label, where
        // overflowing letters would show.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(SKColors.White, mHost.ColorAt(-218 + (2 * i), 0)));
        Assert.False(mField.Label.IsClipped);

        mHost.TapAt(new Vector2(195, 0));
        Play("! Home");
        Assert.EndsWith("M!", mField.Value, StringComparison.Ordinal);
        Assert.Equal(-200, Screen.ToWorld(Device.Caret.Value.Center).X, 0.1);
    }

    /// <summary>Presses the keys that are named, with Shift after "+" and the shortcut key after "^", and types the rest.</summary>
    private void Play(string script)
    {
        foreach (var word in script.Split(' '))
        {
            // Parsing is case-sensitive, so "X" presses a key while "x" is typed. A word of digits
            // alone would also parse as a key.
            if (Enum.TryParse<Key>(word.TrimStart('+', '^'), out var key))
            {
                mHost.PressKey(key, shift: word[0] == '+', shortcut: word[0] == '^');
            }
            else
            {
                mHost.TypeText(word);
            }
        }
    }
}
