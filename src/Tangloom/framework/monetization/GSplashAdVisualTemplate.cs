/*
 * Registers a factory that builds the splash cover hidden: inactive, and with its canvas group
 * starting at 0. GSplashAd loads it once, activates it and calls Show, which fades the group in.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>The template of the splash-ad cover: a colour over the whole window, whatever its shape, under one canvas group.</summary>
public static class GSplashAdVisualTemplate
{
    public const int SortingOrder = 25000;

    public static void Register(ResourceStore resources)
        => resources.RegisterTemplate(GTemplateDefine.SPLASH_AD_VISUAL_PATH, static () =>
        {
            var canvas = UiBuilder.Canvas("SplashAd", SortingOrder).Group(0f);
            canvas.Get<CanvasScaler>().CoversWindow = true;
            UiBuilder.Panel(canvas.Rect, "Cover").Stretch().Color(Color.FromHex(0xFFF1E0)).RaycastTarget(true);
            UiBuilder.Label(canvas.Rect, "Title", GText.Get("ads.splash.title"), 132f).Font(132f, bold: true).Color(Color.FromHex(0x4A2C5E))
                .Align(HorizontalAlignment.Center);
            var visual = canvas.Entity.AddComponent<GSplashAdVisual>();
            // Show fades this group, so it must be assigned here; the property has no usable
            // default and would be null at the first fade.
            visual.CanvasGroup = canvas.Get<CanvasGroup>();
            canvas.Entity.SetActive(false);
            return canvas.Entity;
        });
}
