namespace Kestrune;

#pragma warning disable IDE1006 // The framework's e-prefixed name.

/// <summary>Smart-banner choice of another adapter; the one in use always asks for the network's smart size.</summary>
public enum eSmartBannerType
{
    None = 0,
    Tablet = 1,
    All = 2,
}
