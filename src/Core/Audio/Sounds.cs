namespace Plumfeld.Core.Audio;

/// <summary>The ids of the sounds that several screens share.</summary>
public static class Sounds
{
    public const string Music = "music-meadow";

    public const string Tap = "sfx-tap";
    public const string Toggle = "sfx-toggle";
    public const string Confirm = "sfx-confirm";
    public const string Coins = "sfx-coins";
    public const string PopupOpen = "sfx-popup-open";
    public const string PopupClose = "sfx-popup-close";
}
