namespace Kestrune;

/// <summary>Opens an app's store page, named by its id in each store.</summary>
public class GButtonApp : GButtonDevice
{
    public string AndroidId { get; set; } = string.Empty;

    public string iOSId { get; set; } = string.Empty;

    public override string GetAndroidLink() => "market://details?id=" + AndroidId;

    public override string GetIOSLink() => "itms-apps://" + GTemplateDefine.LINK_IOS_STORE_HOST + "/app/id" + iOSId;

    public override string GetWebLink() => "https://" + GTemplateDefine.LINK_WEB_STORE_HOST + "/store/apps/details?id=" + Uri.EscapeDataString(AndroidId);
}
