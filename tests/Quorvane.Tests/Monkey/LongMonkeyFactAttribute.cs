namespace Quorvane.Tests.Monkey;

/// <summary>A test that runs only when the variable <see cref="Actions"/> gives it a number of actions.</summary>
public sealed class LongMonkeyFactAttribute : FactAttribute
{
    public const string Actions = "MONKEY_ACTIONS";

    public LongMonkeyFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Actions)))
        {
            Skip = $"A long run; set {Actions} to play it.";
        }
    }
}
