using System.Globalization;

namespace Quorvane.Frontend;

// Drawing a list: the player's own place and score, and the rows.
public sealed partial class RankWindow
{
    private const int CountdownTextId = 1214;
    private const int ResetTextId = 1220;
    private const string Unplaced = "999+";
    private const float RowSpace = 0;
    private const float RowThreshold = 50;

    /// <summary>The player's own result in a list, as this device knows it.</summary>
    public uint GetRankScores(int rankInfoId)
    {
        if (rankInfoId <= (int)RankType.RT_PassThroughWeek)
        {
            if (Cache.Data[rankInfoId] is not { clearable: 1, refreshTime: var refresh })
            {
                return 0;
            }

            return (RankType)rankInfoId switch
            {
                RankType.RT_SuperMarketWeek => Record.GetEndlessRankWeekLevel(refresh, "supermarketmode"),
                RankType.RT_EndlessWeek => Record.GetEndlessRankWeekLevel(refresh, "endlessmode"),
                RankType.RT_GarbageWeek => Record.GetGarbageRankWeekLevel(refresh),
                RankType.RT_ScreamingWeek => Record.GetVolumeRankWeekLevelRaw(refresh),
                RankType.RT_SurvivalWeek => Record.GetSurvivalRankWeekLevel(refresh),
                RankType.RT_AdventureWeek => Record.GetAdventureRankWeekLevel(refresh),
                _ => Record.GetPassThroughRankWeekLevelRaw(refresh),
            };
        }

        var scene = (RankType)rankInfoId switch
        {
            RankType.RT_SuperMarketHistory => "supermarketmode",
            RankType.RT_EndlessHistory => "endlessmode",
            RankType.RT_ScreamingHistory => "volumemode",
            RankType.RT_SurvivalHistory => "survivalmode",
            RankType.RT_AdventureHistory => "adventuremode",
            _ => "passthroughmode",
        };
        return Record.GetOrNewScene(scene)?.success ?? 0;
    }

    /// <summary>The lists rank by descending score, so a time counts down from the ceiling; no time is no score.</summary>
    public uint GetRankSvrScores(int rankInfoId, uint scores) =>
        IsTimeList(rankInfoId) && scores != 0 ? PlayerConst.RankMaxValue - scores : scores;

    /// <summary>A score as the list shows it: a time in seconds with two decimals.</summary>
    public string FormatScores(int rankInfoId, uint scores) => !IsTimeList(rankInfoId) ? Decimal(scores)
        : scores == 0 ? "0"
        : PassThroughData.UInt2Float(PlayerConst.RankMaxValue - scores).ToString("F2", LanguageText.GetSingleton().CurrentNumberFormat);

    public string GetRankScoresStr(int rankInfoId, uint scores) => FormatScores(rankInfoId, scores);

    public void ScrollRectModifier_ChildChange(int id, Node? item)
    {
        if (item is not null && Cache.Rows[mRankIndex] is { } rows && id >= 0 && id < rows.Count)
        {
            Bind(item.Require<RankItem>(), rows, id, mRankIndex);
        }
    }

    private static bool IsTimeList(int rankInfoId) => (RankType)rankInfoId is RankType.RT_ScreamingWeek or RankType.RT_PassThroughWeek
        or RankType.RT_ScreamingHistory or RankType.RT_PassThroughHistory;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Decimal(uint value) => value.ToString(CultureInfo.InvariantCulture);

    private void RefreshList(int index)
    {
        if (Cache.Rows[index] is not { } rows || Cache.Data[index] is not { } data)
        {
            return;
        }

        foreach (var child in Grid.Children)
        {
            child.Destroy();
        }

        Grid.Position = Vector2.Zero;
        var info = RankInfoList[index];
        Title.TextId = info.NameTextId;
        info.ShowIcon(RankIcon);
        ProfileIcon.Initial(Record.GetIcon());

        var scores = GetRankSvrScores(index, GetRankScores(index));
        RankingText.Value = PlaceOwn(rows, data, scores);
        ScoresText.Value = FormatScores(index, scores);

        List<Node> items = [];
        for (var k = 0; k < Math.Min(ScrollModifierItemCount, rows.Count); k++)
        {
            var item = mWindowBase!.CreateUI(nameof(RankItem), Grid);
            Bind(item.Require<RankItem>(), rows, k, index);
            items.Add(item);
        }

        ScrollRectModifier.Init(bigList: true, items, rows.Count, RowSpace, RowThreshold);
        if (EmptyNode is not null)
        {
            EmptyNode.Active = rows.Count == 0;
        }

        AwardButton.Active = data.clearable == 1;
        if (AwardButton.Active)
        {
            var waits = data.preAward != 0;
            AwardButtonText.TextId = waits ? ClaimTextId : RulesTextId;
            AwardButtonImage.Color = AwardButtonColor[waits ? 0 : 1];
        }
    }

    /// <summary>
    /// The player's place: the server's, if it has the player with the score this device knows; else after every row of at
    /// least that score, shown without a dot, since the server has yet to hear of it. Below the last row it is "999+".
    /// </summary>
    private string PlaceOwn(List<PlayerMiniInfo> rows, RankData data, uint scores)
    {
        // The server's index means nothing once it points past the rows.
        if (data.ranking < -1 || data.ranking >= rows.Count)
        {
            data.ranking = -1;
        }

        if (data.ranking != -1)
        {
            if (rows[data.ranking].score == scores && !rows[data.ranking].IsLocal)
            {
                return Decimal(data.ranking + 1) + ".";
            }

            rows.RemoveAt(data.ranking);
            data.ranking = -1;
        }

        // No result yet: a time list knows none as the ceiling, which gives the same score 0 as any other list.
        if (scores == 0 || (rows.Count >= 2 && scores <= rows[^1].score))
        {
            return Unplaced;
        }

        var place = rows.FindLastIndex(row => row.score >= scores) + 1;
        rows.Insert(place, new PlayerMiniInfo
        {
            nickname = Record.nickname,
            icon = JsonMapper.ToJson(Record.GetIcon()),
            ranking = (uint)place,
            time = (uint)DateTimeUtil.GetTimeStamp(),
            score = scores,
            IsLocal = true,
        });
        data.ranking = place;
        return Decimal(place + 1);
    }

    private void Bind(RankItem item, List<PlayerMiniInfo> rows, int id, int index)
    {
        var pair = id < MainColors.Length ? MainColors[id] : MinorColors[id & 1];
        item.Initial(pair, RankInfoList[index], rows[id], id, FormatScores, index);
        item.Line.Active = id != rows.Count - 1;
    }
}
