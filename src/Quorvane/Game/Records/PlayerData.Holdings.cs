namespace Quorvane.Game;

// What the player earns and spends. An operation that answers false has changed nothing. No count ever wraps round: a
// gain that would carry it past the largest value makes no sense, and is refused and logged.
public partial class PlayerData
{
    // Past this a float no longer counts whole points, so spending one would change nothing.
    private const float MostStamina = 1 << 24;

    public bool AddGold(uint i) => Earn(ref gold, i, nameof(gold));

    public bool DecGold(uint i) => Spend(ref gold, i);

    public bool AddDiamond(uint i) => Earn(ref diamond, i, nameof(diamond));

    public bool DecDiamond(uint i) => Spend(ref diamond, i);

    /// <summary>Answers how many levels were gained. At the highest level the experience stops at a full bar.</summary>
    public virtual uint AddExp(uint e)
    {
        if (e == 0)
        {
            return 0;
        }

        var before = level;
        var reached = level;
        var total = (long)exp + e;
        while (total > 0 && reached < PlayerLevels.Highest && total >= PlayerLevels.ExpOf(reached))
        {
            total -= PlayerLevels.ExpOf(reached);
            reached++;
        }

        SetLevel(reached);
        SetExp((uint)Math.Min(total, PlayerLevels.ExpOf(reached)));
        return reached - before;
    }

    public void SetLevel(uint l) => Change(ref level, l);

    public void SetExp(uint e) => Change(ref exp, e);

    public void InitStamina(float i) => Store(out stamina, i);

    /// <summary>Spends, or gains up to <paramref name="max"/>. A gain is refused when the stamina is that full already.</summary>
    public bool AddStamina(float i, float max)
    {
        if (infiniteStamina)
        {
            stamina = max;
            return true;
        }

        if (max < 0 || (i >= 0 && stamina >= max))
        {
            return false;
        }

        return ChangeStamina(i, i < 0 ? float.MaxValue : max);
    }

    /// <summary>Spends, or gains beyond any maximum but the largest count.</summary>
    public bool AddStamina(float i) => infiniteStamina || (!Overflows(stamina, i, MostStamina, nameof(stamina)) && ChangeStamina(i, float.MaxValue));

    public void SetInfiniteStamina()
    {
        infiniteStamina = true;
        InitStamina(GameSetting.GetSingleton().StaminaMax);
    }

    /// <summary>Does not mark the record.</summary>
    public void SetLastAutoStaminaUpdate() => lastAutoStaminaUpdate = DateTimeUtil.GetTimeStamp();

    public bool AddHintFindout(int i)
    {
        if (Overdraws(hintFindout, i) || Overflows(hintFindout, i, int.MaxValue, nameof(hintFindout)))
        {
            return false;
        }

        Store(out hintFindout, hintFindout + i);
        return true;
    }

    public void InitAdTicket(int i) => Store(out adTicket, i);

    /// <summary>While tickets are unlimited their count stays as it is, yet spending more than that count is refused.</summary>
    public bool AddAdTicket(int i)
    {
        if (Overdraws(adTicket, i) || (!infiniteAdTicket && Overflows(adTicket, i, int.MaxValue, nameof(adTicket))))
        {
            return false;
        }

        if (!infiniteAdTicket)
        {
            Store(out adTicket, adTicket + i);
        }

        return true;
    }

    public void SetInfiniteAdTicket() => Store(out infiniteAdTicket, true);

    public void SetDoubleGold() => Store(out doubleGold, true);

    /// <summary>The factor for gold awards: 1 or 2.</summary>
    public int GetDoubleGold() => doubleGold ? 2 : 1;

    public void SetDoubleExp(bool b) => Store(out doubleExp, b);

    public bool GetDoubleExp() => doubleExp;

    public void SetDetectiveToken(bool b) => Store(out detectiveToken, b);

    private static bool Overdraws(double held, double change) => change < 0 && held < -change;

    /// <summary>Logs a gain that would carry a count past <paramref name="most"/>.</summary>
    private static bool Overflows(double held, double change, double most, string name)
    {
        if (held + change <= most)
        {
            return false;
        }

        Log.Error($"A gain of {change} {name} is refused: with {held} held, the count would pass {most}.");
        return true;
    }

    private bool Earn(ref uint held, uint amount, string name)
    {
        if (Overflows(held, amount, uint.MaxValue, name))
        {
            return false;
        }

        Store(out held, held + amount);
        return true;
    }

    private bool Spend(ref uint held, uint amount)
    {
        if (held < amount)
        {
            return false;
        }

        Store(out held, held - amount);
        return true;
    }

    private bool ChangeStamina(float change, float max)
    {
        if (Overdraws(stamina, change))
        {
            return false;
        }

        if (change > 0)
        {
            lastStaminaUpdate = DateTimeUtil.GetTimeStamp();
        }

        Store(out stamina, Math.Min(stamina + change, max));
        return true;
    }
}
