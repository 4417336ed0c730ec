using System.Numerics;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The templates of the currency effects: the holder of named effects (none in this game)
/// and the default flight's canvas with its icon, sparkle, centre and sounds.
/// </summary>
public static class GCurrencyEffectTemplates
{
    // Pooled objects are copied by building their template again, so the icon and the
    // sparkle are templates of their own.
    private const string IconPath = "Prefabs/CurrencyEffectPattern/Icon";
    private const string SparklePath = "Prefabs/CurrencyEffectPattern/Sparkle";

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(IconPath, static () =>
            Element("Icon").Anchor(0.5f, 0.5f).Size(96f, 96f).RaycastTarget(false).Entity);

        resources.RegisterTemplate(SparklePath, static () =>
        {
            var sparkle = Element("Sparkle").Sprite(LookArt.PanelSprite, ImageType.Sliced)
                .Anchor(0.5f, 0.5f).Size(28f, 28f).Color(Look.Star).Rotate(45f).RaycastTarget(false);
            var partical = sparkle.Entity.AddComponent<CustomPartical>();
            partical.Duration = new Vector2(0.35f, 0.6f);
            partical.Rect = sparkle.Rect;
            return sparkle.Entity;
        });

        resources.RegisterTemplate(GTemplateDefine.CURRENCY_EFFECT_VISUAL_PATH, static () =>
        {
            var root = new Entity("CurrencyEffect");
            var parent = new Entity("Effects");
            parent.Transform.SetParent(root.Transform, false);
            root.AddComponent<GCurrencyVisual>().EffectParent = parent.Transform;
            return root;
        });

        resources.RegisterTemplate(GTemplateDefine.CURRENCY_EFFECT_DEFAULT_PATTERN_PATH, static () =>
        {
            var canvas = UiBuilder.Canvas("DefaultPattern", GTemplateDefine.CURRENCY_EFFECT_SORTING_ORDER);
            var center = UiBuilder.Node(canvas.Rect, "Center").Anchor(0.5f, 0.5f).Size(0f, 0f);
            var icon = Resources.LoadTemplate(IconPath)!.Instantiate(canvas.Rect);
            var sparkle = Resources.LoadTemplate(SparklePath)!.Instantiate(canvas.Rect);
            var partical = sparkle.GetComponent<CustomPartical>()!;

            // The template stays out of sight; copies are switched on when they play.
            sparkle.SetActive(false);

            var visual = canvas.Entity.AddComponent<GDefaultPatternVisual>();
            visual.CanvasScaler = canvas.Entity.GetComponent<CanvasScaler>();
            visual.Image = icon.GetComponent<Image>();
            visual.CustomParticle = partical;
            visual.Center = center.Rect;
            visual.CoinAppear = Resources.Load<AudioClip>(GTemplateDefine.CURRENCY_EFFECT_COIN_APPEAR_PATH);
            visual.CoinGet = Resources.Load<AudioClip>(GTemplateDefine.CURRENCY_EFFECT_COIN_GET_PATH);
            return canvas.Entity;
        });
    }

    /// <summary>A root image element (a template's root has no parent).</summary>
    private static UiElement Element(string name)
    {
        var entity = new Entity(name, new RectTransform());
        entity.AddComponent<Image>();
        return new UiElement(entity);
    }
}
