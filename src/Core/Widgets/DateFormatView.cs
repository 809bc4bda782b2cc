namespace Plumfeld.Core.Widgets;

/// <summary>How a <see cref="TimerView"/> writes the time that is left.</summary>
public enum DateFormatView
{
    /// <summary>02:03:04</summary>
    HouseClear,

    /// <summary>1:02:04</summary>
    DayClear,

    /// <summary>02h:03m:04s</summary>
    HouseLetter,

    /// <summary>1d:02h:04m</summary>
    DayLetter,

    /// <summary>02h:04m</summary>
    HouseMinutesLetter,

    /// <summary>02:04</summary>
    HouseMinutesClear,

    /// <summary>03:04</summary>
    SecondsClear,
}
