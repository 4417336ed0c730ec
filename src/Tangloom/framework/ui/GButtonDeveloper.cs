/*
 * Builds the publisher's store addresses from constants in GTemplateDefine; the inherited click
 * path asks GetLink, which returns the web address, so neither phone link is used by a click.
 */
namespace Kestrune;

/// <summary>Opens the developer's page in the store.</summary>
public sealed class GButtonDeveloper : GButtonDevice
{
    public override string GetAndroidLink() => "market://search?q=pub:" + GTemplateDefine.LINK_PUBLISHER_NAME;

    public override string GetIOSLink()
        => "itms://" + GTemplateDefine.LINK_IOS_STORE_HOST + "/us/artist/" + GTemplateDefine.LINK_IOS_ARTIST_NAME + "/id" + GTemplateDefine.LINK_IOS_ARTIST_ID + "?uo=4";

    public override string GetWebLink() => "https://" + GTemplateDefine.LINK_WEB_STORE_HOST + "/store/apps/dev?id=" + GTemplateDefine.LINK_WEB_DEVELOPER_ID;
}
