using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>The overlay shown while a purchase or restore runs: one status text.</summary>
public sealed class GIAPVisual : Component
{
    public Label Text { get; internal set; } = null!;

    public void ShowLoading() => Text.Text = GTemplateDefine.IAP_LOADING;

    public void ShowFailPurchase() => Text.Text = GTemplateDefine.IAP_FAIL;

    public void ShowSuccessRestore() => Text.Text = GTemplateDefine.IAP_SUCCESS;

    public void ShowFailRestore() => Text.Text = GTemplateDefine.IAP_RESTORE;
}
