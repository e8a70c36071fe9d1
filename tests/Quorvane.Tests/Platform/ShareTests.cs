/*
 * Checks sharing a picture through the platform: it is fetched from a path or a web address,
 * copied to the shared folder and handed to the SDK. Share starts the request, steps the game and
 * leaves one word per outcome in mOutcomes.
 */
namespace Quorvane.Tests.Platform;

public sealed class ShareTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly List<string> mOutcomes = [];
    private readonly string mPicture;

    public ShareTests()
    {
        mGame.LogInAccount();
        // The assignment inside the call stores the path of the picture that is being written.
        mGame.SaveScreenshot(mPicture = mGame.Data["shipped/moon.png"]);
    }

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureIsSavedAndRewardedOnce(bool fromWeb)
    {
        mGame.Network.IsReachable = true;
        Share(fromWeb ? mGame.StartServer().Route("/moon.png", new Reply { Body = File.ReadAllBytes(mPicture) }) : mPicture);
        mGame.Sdk.Send("onQKSDKShareCallback", """{"result":"success"}""");
        mGame.Step();

        Assert.Equal(["shared"], mOutcomes);
        // A PNG file starts with one marker byte and then these three letters, so the copy is a
        // real picture.
        Assert.Equal("PNG"u8, File.ReadAllBytes(mGame.Data["shared/moon.png"]).AsSpan(1, 3));
        // Written as JSON, the path gets the same escapes as in the message.
        var path = ((JsonData)mGame.Data["moon.png"]).ToJson();
        Assert.Equal(
            """{"plat":1,"shareType":2,"title":"Quorvane","description":"","content":"","picPath":"""
            + path + ""","picResid":"0","url":"","friendsOrCircle":true}""",
            Assert.Single(mGame.Sdk.Received("qkOpenSDKShare"))[0]);
    }

    [Fact]
    public void EveryFailedShareSaysSo()
    {
        mGame.Network.IsReachable = true;
        Share(mGame.Data["missing.png"]);
        Share(mGame.Data.Write("shipped/words.png", "no picture"));
        Share(mGame.StartServer().Route("/gone.png", new Reply { Status = 404 }));
        // A missing file, a file that is no picture and a 404 all fail before the SDK is asked.
        Assert.Empty(mGame.Sdk.Received("qkOpenSDKShare"));

        mGame.Sdk.Answers["qkOpenSDKShare"] = null;
        foreach (var answer in new[] { """{"result":"cancel"}""", "<garbage>" })
        {
            mGame.Sdk.Send("onQKSDKShareCallback", answer);
            Share(mPicture);
        }

        // Five attempts give five failures, one for each call of Share.
        Assert.Equal(Enumerable.Repeat("failed", 5), mOutcomes);
    }

    private void Share(string picture)
    {
        mGame.Auth.SharePic(picture, SocialShareType.Session, () => mOutcomes.Add("shared"), _ => mOutcomes.Add("failed"));
        mGame.Step(5);
    }
}
