using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The flow's templates: the visual "Prefabs/Core/Flow" (scene parent, UI camera,
/// background, fade overlay, inactive shield template) and the shield, a template of its
/// own so the pool can copy it. A tap on an interactive shield is the back action. The fade
/// and the shield cover the whole window whatever its shape and whatever the canvases under
/// them do (a letterboxed popup over a landscape screen is dimmed to every edge).
/// </summary>
public static class FlowTemplates
{
    /// <summary>The fade overlay draws over every screen band.</summary>
    public const int TransitionOrder = 30000;

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(GTemplateDefine.FLOW_SHIELD_PATH, BuildShield);
        resources.RegisterTemplate(GTemplateDefine.FLOW_VISUAL_PATH, BuildVisual);
    }

    private static Entity BuildVisual()
    {
        var root = new Entity("Flow");
        var visual = root.AddComponent<GFlowVisual>();

        var scenes = new Entity("Scenes");
        scenes.Transform.SetParent(root.Transform, false);
        visual.SceneParent = scenes.Transform;

        var camera = new Entity("UICamera").AddComponent<Camera>();
        camera.Transform.SetParent(root.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 9.6f;
        camera.SortingOrder = -200;
        camera.BackgroundColor = Look.BackgroundTop;
        visual.UICamera = camera;

        var background = UiBuilder.Canvas("Background", sortingOrder: 0);
        background.Rect.SetParent(root.Transform, false);
        background.Entity.GetComponent<Canvas>()!.ClipToDesignArea = false;
        LookBuilder.Background(background.Rect, "Gradient");
        background.Active(false);
        visual.Background = background.Entity;

        var transition = UiBuilder.Canvas("Transition", sortingOrder: TransitionOrder);
        transition.Rect.SetParent(root.Transform, false);
        transition.Entity.GetComponent<Canvas>()!.ClipToDesignArea = false;
        transition.Get<CanvasScaler>().CoversWindow = true;
        UiBuilder.Image(transition.Rect, "Cover", LookArt.White).Color(Look.Fade).Stretch();
        visual.TransitionCanvasGroup = transition.Get<CanvasGroup>();
        transition.Active(false);
        visual.Transition = transition.Entity;

        var shield = Resources.LoadTemplate(GTemplateDefine.FLOW_SHIELD_PATH)!.Instantiate(root.Transform);
        shield.Name = "Shield";
        shield.SetActive(false);
        visual.Shield = shield;
        return root;
    }

    private static Entity BuildShield()
    {
        var canvas = UiBuilder.Canvas("Shield", sortingOrder: GTemplateDefine.FLOW_SCENE_ROOT);
        canvas.Entity.GetComponent<Canvas>()!.ClipToDesignArea = false;
        canvas.Get<CanvasScaler>().CoversWindow = true;
        var group = canvas.Get<CanvasGroup>();
        var dim = UiBuilder.Image(canvas.Rect, "Dim", LookArt.White).Color(Look.Shield).Stretch();
        var button = dim.Entity.AddComponent<GButton>();
        button.DisableSound.Enable = false;
        button.Vibrate.Enable = false;
        button.OnClick.AddListener(static () =>
        {
            if (GFlow.HasInstance)
            {
                GFlow.Instance.OnBack();
            }
        });

        var shield = canvas.Entity.AddComponent<GShield>();
        shield.ShieldCanvas = canvas.Entity.GetComponent<Canvas>();
        shield.CanvasGroup = group;
        shield.Button = button;
        return canvas.Entity;
    }
}
