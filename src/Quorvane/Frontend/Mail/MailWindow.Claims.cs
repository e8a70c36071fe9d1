namespace Quorvane.Frontend;

// Claiming a mail's attachments. The window asks again while it lives, but once a claim has been sent its answer is
// awaited on the root object: the server marks the mail as paid when it answers, so the player must be paid then too,
// whether or not the window is still there.
public sealed partial class MailWindow
{
    private readonly HashSet<uint> mClaiming = [];

    /// <summary>Claims a mail's attachments, unless they are claimed already, being claimed, or could not be kept now.</summary>
    /// <param name="page">The page of the mail, which looks claimed once the server says that it is.</param>
    public void ReceiveMail(MailData mail, MailItemDetail page)
    {
        if (mail.HasGift && !mClaiming.Contains(mail.id) && Myself.GetSingleton().CanKeepWhatIsClaimed())
        {
            mClaiming.Add(mail.id);
            StartRoutine(Claim(mail, page));
        }
    }

    private static Steps Settle(GameSvrCallback reply, MailData mail)
    {
        yield return reply;
        if (reply.NetError == "" && reply.ErrorId == "HasBeenReceived")
        {
            mail.MarkClaimedElsewhere();
        }

        if (!reply.Success)
        {
            yield break;
        }

        mail.receiveDate = DateTimeUtil.GetTimeStamp();
        var package = new AwardPackage();
        foreach (var item in mail.attachment ?? [])
        {
            if (item.count <= int.MaxValue)
            {
                package.Add(item.itemId, (int)item.count);
            }
            else
            {
                Log.Error($"The mail {mail.id} sends {item.count} of the item {item.itemId}, which is no count; it is not granted.");
            }
        }

        AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByClass(package, ResChangeLocation.Other);
    }

    private Steps Claim(MailData mail, MailItemDetail page)
    {
        WaitImage.Active = true;
        while (true)
        {
            var reply = GameServer.GetSingleton().ReceiveMail(mail.id);
            yield return GlobalObjects.GetSingleton().StartRoutine(Settle(reply, mail));
            if (!mail.HasGift)
            {
                ShowClaimed(mail, page);
            }

            if (reply.NetError == "" && reply.ErrorId is GameSvrCallback.NoError or "HasBeenReceived" or "NeedId" or "NoExistMail")
            {
                break;
            }

            // Also an answer that this game does not know: asking again at once would ask for ever, as fast as it can.
            Log.Warning($"mailInfo netErr: {reply.NetError} errorId:{Log.Escape(reply.ErrorId)}");
            yield return Wait.Seconds(RetrySeconds);
        }

        // Another mail's claim may still be waiting.
        mClaiming.Remove(mail.id);
        WaitImage.Active = mClaiming.Count > 0;
    }

    // A claimed mail looks as it will when the list is fetched again: its row without the gift, its page without the button.
    private void ShowClaimed(MailData mail, MailItemDetail page)
    {
        if (page.IsAlive())
        {
            page.ShowGifts();
        }

        foreach (var row in MailRows.Where(row => row.MailData == mail))
        {
            row.ShowGift();
        }
    }
}
