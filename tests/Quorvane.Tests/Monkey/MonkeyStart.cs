namespace Quorvane.Tests.Monkey;

/// <summary>The saved states that a monkey starts from.</summary>
public enum MonkeyStart
{
    /// <summary>An empty data folder.</summary>
    NewPlayer,

    /// <summary>The first scene solved, nothing else.</summary>
    PastTutorial,

    /// <summary>The first third of the ladder won, some gold, and the first block of the home unlocked.</summary>
    MidGame,

    /// <summary>Every scene won, a high level, and plenty of everything.</summary>
    RichPlayer,
}
