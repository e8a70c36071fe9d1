/*
 * Exercises how a Velmora session and error are written as JSON text and read back, and how
 * account type names map to enum values. The session tests go through ToJsonString and
 * FromMessage, where an unreadable text gives null and one logged error instead of an exception.
 * xUnit builds a new instance for every case, so each starts with its own TestGame, whose log the
 * assertions read.
 */
using Velmora;

namespace Quorvane.Tests.Platform;

public sealed class VelmoraSessionTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Compares the whole text, so key order, spacing and the empty sns_ fields are fixed as well
    /// as the values.
    /// </summary>
    [Fact]
    public void TheSessionTextKeepsItsLayoutEscapesItsValuesAndReadsBack()
    {
        // The quotes in the email would close its string early if left unescaped, and the rest
        // would then read as a second vmid key. Escaped, it comes back as one value and Vmid stays
        // vm-1.
        var session = new VelmoraSession
        {
            AccountType = VelmoraAccountType.VMAccountTypeEmail,
            Vmid = "vm-1",
            SessionKey = "t\"k",
            Email = "a\"@b.c\", \"vmid\": \"x",
            ExpireOn = 1_007_200,
        };

        var text = session.ToJsonString();
        Assert.Equal(
            """{"account_type": "email", "vmid": "vm-1", "email": "a\"@b.c\", \"vmid\": \"x", "session_key": "t\"k","""
            + """ "sns_platform": "", "sns_id": "", "sns_name": "", "expire_on": 1007200}""",
            text);
        var read = VelmoraSession.FromMessage(text)!;
        Assert.Equal((session.Vmid, session.Email, session.SessionKey, session.AccountType, session.ExpireOn),
            (read.Vmid, read.Email, read.SessionKey, read.AccountType, read.ExpireOn));

        // A text that parses but lacks a required key is refused too, with the missing key named
        // in the error.
        Assert.Null(VelmoraSession.FromMessage("""{"vmid": "vm-1"}"""));
        Assert.Equal(["[velsdk] Could not create session: `session_key` is missing."], mGame.TakeErrors());
    }

    // Each text holds the token where the reader gives up, or at the front of what a reader would quote.
    [Theory]
    [InlineData("""{"vmid": "vm-1", "session_key": SECRET-TOKEN}""", "The text is not valid JSON.")]
    [InlineData("""["SECRET-TOKEN", "vm-1"]""", "The text is not a JSON object.")]
    [InlineData("""{"session_key": "SECRET-TOKEN", "vmid": 7}""", "`vmid` is not of its kind.")]
    [InlineData("""{"session_key": "SECRET-TOKEN", "vmid": "vm-1", "email": 1}""", "`email` is not of its kind.")]
    [InlineData("""{"session_key": "SECRET-TOKEN", "vmid": "vm-1", "account_type": 0}""",
        "`account_type` is not of its kind.")]
    [InlineData("""{"session_key": "SECRET-TOKEN", "vmid": "vm-1", "expire_on": "soon"}""",
        "`expire_on` is not of its kind.")]
    [InlineData("""{"session_key": "SECRET-TOKEN", "vmid": "vm-1", "expire_on": 1.5}""",
        "`expire_on` is not of its kind.")]
    [InlineData("""{"session_key": "SECRET-TOKEN"}""", "`vmid` is missing.")]
    public void AnUnreadableSessionTextIsNoSessionAndItsTokenStaysOutOfTheLog(string text, string failure)
    {
        Assert.Null(VelmoraSession.FromMessage(text));

        // The exact match allows one error and no more, while the check below covers everything
        // logged, whatever its level.
        Assert.Equal(["[velsdk] Could not create session: " + failure], mGame.TakeErrors());
        Assert.DoesNotContain(mGame.Logged, record => record.Text.Contains("SECRET", StringComparison.Ordinal));
    }

    /// <summary>
    /// An unlisted name such as myspace gives NotSpecified, whereas an empty one gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("WeChat", VelmoraAccountType.VMAccountTypeWechat)]
    [InlineData("express", VelmoraAccountType.VMAccountTypeExpress)]
    [InlineData("myspace", VelmoraAccountType.VMAccountTypeNotSpecified)]
    [InlineData("", VelmoraAccountType.VMAccountTypeUnknown)]
    public void AccountTypeNamesAreReadInAnyCase(string name, VelmoraAccountType type) =>
        Assert.Equal(type, VelmoraAccountTypeUtils.FromString(name));

    [Fact]
    public void OnlyTheFirstEightTypesHaveANameAndErrorsReadBack()
    {
        Assert.Equal("unknown", VelmoraAccountTypeUtils.ToString(VelmoraAccountType.VMAccountTypeApple));
        Assert.Equal("mobile", VelmoraAccountTypeUtils.ToString(VelmoraAccountType.VMAccountTypeMobile));

        var error = VelmoraError.FromMessage(new VelmoraError { ErrorCode = 17, extra = "busy" }.ToJsonString());
        Assert.Equal((17L, "busy"), (error.GetErrorCode(), error.extra));
        // Text that can't be parsed still yields an error object, with code 9999, so callers get
        // no null here.
        Assert.Equal(9999, VelmoraError.FromMessage("nonsense").GetErrorCode());
        mGame.TakeErrors();
    }
}
