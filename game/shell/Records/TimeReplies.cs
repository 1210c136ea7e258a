namespace Tovrenna.Services.Data;

// The fields are named exactly as the keys of the services' JSON replies.
#pragma warning disable CA1051

/// <summary>The reply of the time-zone service.</summary>
public sealed class ZoneTimeApiDto
{
    public int year, month, day, hour, minute, seconds, milliSeconds;
    public string? dateTime, date, time, timeZone, dayOfWeek;
    public bool dstActive;
}

/// <summary>The reply of the Unix-timestamp service.</summary>
public sealed class UnixTimeApiDto
{
    public string? UnixTimeStamp;
}

/// <summary>The reply of the world-clock service.</summary>
public sealed class ClockTimeApiDto
{
    public string? currentDateTime, utcOffset;
    public bool isDayLightSavingsTime;
    public string? dayOfTheWeek, timeZoneName;
    public long currentFileTime;
    public string? ordinalDate, serviceResponse;
}

/// <summary>The reply of the world-time service.</summary>
public sealed class UtcTimeApiDto
{
    public string? abbreviation, client_ip, datetime;
    public int day_of_week, day_of_year;
    public bool dst;
    public string? dst_from;
    public int dst_offset;
    public string? dst_until;
    public int raw_offset;
    public string? timezone;
    public long unixtime;
    public string? utc_datetime, utc_offset;
    public int week_number;
}
