namespace Difframa.Game.Tests.economy;

/// <summary>A wall clock that moves only when a test moves it, in a time zone of the test's choice.</summary>
internal sealed class Fake_clock : TimeProvider
{
    public DateTimeOffset Utc = new(2026, 12, 30, 9, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+01", TimeSpan.FromHours(1), "Test+01", "Test+01");

    public override DateTimeOffset GetUtcNow() => Utc;
    public override TimeZoneInfo LocalTimeZone => Zone;

    public void Advance(TimeSpan by) => Utc += by;
}
