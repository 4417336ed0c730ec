namespace Kestrune;

/// <summary>The first-delay settings as a record; mirrors the constants and is not read.</summary>
public sealed class GAdvertisementData
{
    public Data Value { get; set; } = new();

    public sealed class AdsFirstDelayTime
    {
        public float Banner { get; set; } = GTemplateDefine.ADVERTISEMENT_ADS_FIRST_DELAY_TIME_BANNER;

        public float Interstitial { get; set; } = GTemplateDefine.ADVERTISEMENT_ADS_FIRST_DELAY_TIME_INTERSTITIAL;

        public float Video { get; set; } = GTemplateDefine.ADVERTISEMENT_ADS_FIRST_DELAY_TIME_VIDEO;
    }

    public sealed class Data
    {
        public AdsFirstDelayTime AdsFirstDelayTime { get; set; } = new();
    }
}
