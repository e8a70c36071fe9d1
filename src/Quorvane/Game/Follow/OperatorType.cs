namespace Quorvane.Game;

/// <summary>Whether an amount was gained or spent.</summary>
public enum OperatorType
{
    Add = 1,
    Dec = 2,
}
