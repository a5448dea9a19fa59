using System.Globalization;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Framework;

/// <summary>
/// Points in time as saved text: the decimal form of the 64-bit binary date-time (ticks and kind). Device-clock
/// times are local (a negative number); calendar dates such as today's midnight have no kind and are plain ticks.
/// </summary>
public class NTime
{
    /// <summary>Stands for a time that never happened.</summary>
    public static readonly DateTime LongAgo = new(1997, 5, 15, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The device clock; tests and the soak runs move it.</summary>
    public static Func<DateTime> Clock { get; set; } = () => DateTime.Now;
    public static DateTime Now => Clock();
    /// <summary>Midnight of the device's today, with no kind.</summary>
    public static DateTime Today => DateTime.SpecifyKind(Now.Date, DateTimeKind.Unspecified);

    public static string ToStamp(DateTime time) => time.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Empty text is the long-ago date; text that is not a number is a format error for the caller.</summary>
    public static DateTime GetTimeFromString(string timeStr)
    {
        if (string.IsNullOrEmpty(timeStr)) return LongAgo;
        return DateTime.FromBinary(long.Parse(timeStr, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    public static bool CheckReachTimeTarget(string timeStr, double secondOffset)
    {
        if (string.IsNullOrEmpty(timeStr)) return true;
        return CheckReachTimeTarget(GetTimeFromString(timeStr), secondOffset);
    }

    /// <summary>True once now is at or past <paramref name="lastTime"/> plus the offset (compared on ticks).</summary>
    public static bool CheckReachTimeTarget(DateTime lastTime, double secondOffset)
        => SecondsBetween(Now, lastTime.AddSeconds(secondOffset)) <= 0;

    public static bool CheckTargetTime(string key, double secondOffset)
    {
        if (!Prefs.HasKey(key)) return false;
        return CheckReachTimeTarget(Prefs.GetString(key), secondOffset);
    }

    public void SetTimeToToday(string key) => Prefs.SetString(key, ToStamp(Today));

    /// <summary>Seconds from <paramref name="from"/> to <paramref name="to"/>, on ticks whatever their kinds.</summary>
    public static double SecondsBetween(DateTime from, DateTime to) => (to.Ticks - from.Ticks) / (double)TimeSpan.TicksPerSecond;
}
