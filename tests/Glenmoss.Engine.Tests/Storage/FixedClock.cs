namespace Glenmoss.Engine.Tests.Storage;

/// <summary>A clock stopped at one moment, in UTC, so file names stamped with the time are known.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
