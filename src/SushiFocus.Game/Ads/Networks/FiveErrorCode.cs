namespace SushiFocus.Game.Ads.Networks;

/// <summary>FIVE's own error codes under FIVE's own names; a code outside 1 to 12 may still arrive.</summary>
public enum FiveErrorCode
{
    NetworkError = 1,
    NoAd = 2,
    NoFill = 3,
    BadAppId = 4,
    StorageError = 5,
    InternalError = 6,
    UnsupportedOsVersion = 7,
    InvalidState = 8,
    BadSlotId = 9,
    Suppressed = 10,
    None = 11,
    PlayerError = 12,
}
