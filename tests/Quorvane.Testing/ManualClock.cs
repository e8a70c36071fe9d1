namespace Quorvane.Testing;

/// <summary>A wall clock that moves only when it is told to. It starts on a Wednesday at noon.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = new(2025, 3, 12, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => UtcNow;
}
