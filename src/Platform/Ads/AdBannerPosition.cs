/*
 * Names the window edge BannerView pins its strip to and reserves.
 */
namespace Tangloom.Platform.Ads;

public enum AdBannerPosition
{
    Top = 0,
    Bottom = 1,
}
