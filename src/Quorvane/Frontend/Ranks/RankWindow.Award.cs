namespace Quorvane.Frontend;

// The award of a finished week.
public sealed partial class RankWindow
{
    /// <summary>The sheet of table "Table" that says what each place of a list is paid.</summary>
    public const string AwardSheet = "RankAward";

    private const int RulesTextId = 1212;
    private const int ClaimTextId = 1213;
    private const int AwardProblemTextId = 1221;
    private const string NoPlaceCode = "101";
    private const string BadRowCode = "201";

    /// <summary>Claims the week's award while one waits, and otherwise tells the rules.</summary>
    public void AwardButton_Click()
    {
        if (Cache.Data[mRankIndex] is not { clearable: 1 } data)
        {
            return;
        }

        if (data.preAward == 1)
        {
            // On the root: once sent, the server counts the award as paid, so the answer must be heard whatever closes.
            if (Myself.GetSingleton().CanKeepWhatIsClaimed() && Cache.StartClaim(mRankIndex))
            {
                GlobalObjects.GetSingleton().StartRoutine(Claim(mRankIndex));
            }
        }
        else
        {
            WindowManager.Open(nameof(RankAwardTipsWindow), "RankAwardTips", [RankInfoList[mRankIndex].TipTextId]);
        }
    }

    /// <summary>Pays the first row of the list's award that covers the place, counted as the server counts it.</summary>
    public void RankAward(int ranking, int rankIndex)
    {
        var awardId = Decimal(RankInfoList[rankIndex].WeekRankAwardId);
        if (TableManager.GetSingleton().GetTable("Table").Find(AwardSheet)?.Find(awardId) is not { IsArray: true } rows)
        {
            Log.Error($"The sheet {AwardSheet} has no award {awardId}.");
            return;
        }

        foreach (var row in rows)
        {
            if (!AwardRow.TryParse(row, out var award))
            {
                MsgBox.Show(AwardProblemTextId, null, [BadRowCode]);
                Log.Error($"Invalid format of RankAward.{awardId}");
            }
            else if (award.Covers(ranking))
            {
                AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByPackageId(award.PackageId, ResChangeLocation.RankAward, 1);
                return;
            }
        }
    }

    private Steps Claim(int index)
    {
        var reply = GameServer.GetSingleton().GetWeekRankAward(RankInfoList[index].RankType);
        yield return reply;
        Cache.StopClaim(index);

        // Lost on the way, the claim may be sent again: the server tells a place only once.
        if (reply.NetError != "")
        {
            yield break;
        }

        Cache.Data[index]?.preAward = 0;
        if (reply.Success)
        {
            var ranking = reply.Msg.Find("ranking") is { IsInteger: true } place ? (long)place : -1;
            if (ranking is < 0 or > int.MaxValue)
            {
                MsgBox.Show(AwardProblemTextId, null, [NoPlaceCode]);
            }
            else
            {
                RankAward((int)ranking, index);
            }
        }

        if (this.IsAlive())
        {
            RefreshList(mRankIndex);
        }
    }
}
