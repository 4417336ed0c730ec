using System.Collections;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Game.Pictures;

/// <summary>
/// A small popup about one of the player's pictures: it shows the picture's thumbnail and
/// name as it opens; the back key closes it and changes nothing.
/// </summary>
public abstract class PicturePopup : GState<PicturePopupData>
{
    public AudioClip? Show { get; set; }

    public Image? Thumbnail { get; set; }

    public Label? PictureName { get; set; }

    public OwnPicture? Picture => Data?.Picture;

    public override void Enter()
    {
        base.Enter();
        if (Thumbnail != null)
        {
            Thumbnail.Sprite = Picture == null ? null : OwnPictureLibrary.Of(Entity.Engine).Thumbnail(Picture.Id);
        }

        if (PictureName != null)
        {
            PictureName.Text = Picture?.Name ?? string.Empty;
        }

        GAudio.Instance.PlaySfx(Show, 1f, 1f);
    }

    public override void Back()
    {
        base.Back();
        Close();
    }

    public void Close() => GScenePopup.Close(this, GScenePopup.DefaultHide);

    public const float PanelWidth = 984f;

    /// <summary>Where the name's line ends, below the panel's top: what a popup adds goes below it.</summary>
    public static float NameBottom(float thumbSize) => 216f + thumbSize + NameHeight;

    private const float NameHeight = 72f;

    /// <summary>Builds the popup's root and panel with the picture's framed thumbnail and its name on one line below it.</summary>
    public static T Build<T>(string sceneName, float height, string title, float thumbSize)
        where T : PicturePopup, new()
    {
        var state = LookPopup.Root<T>(sceneName, out var canvas);
        state.Show = Resources.Load<AudioClip>(GameDefine.AUDIO_POPUP_SHOW_PATH);
        var panel = LookPopup.Panel(canvas, PanelWidth, height, title);

        // The title has one line above the picture: a long one may shrink to the body's size.
        panel.Rect.Find("Title")?.Entity.GetComponent<Label>()?.MinFontSize = Look.BodySize;
        LookPopup.CloseButton(panel);
        var frame = UiBuilder.Image(panel.Rect, "Frame", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(thumbSize, thumbSize).Pos(0f, -192f).RaycastTarget(false);
        state.Thumbnail = UiBuilder.Image(frame.Rect, "Thumbnail", null).Stretch(12f, 12f, 12f, 12f).RaycastTarget(false).Get<Image>();
        state.PictureName = NameLabel(LookBuilder.Text(panel.Rect, "Name", "", Look.BodySize, Look.Text, bold: true)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-2f * Look.Margin - 48f, NameHeight).Pos(0f, -216f - thumbSize));
        return state;
    }

    /// <summary>A picture's name as written (a file name may hold anything), on one line: a long one shrinks a little, then is cut short.</summary>
    public static Label NameLabel(UiElement element)
    {
        var label = element.Wrap(false).Get<Label>();
        label.RichText = false;
        label.MinFontSize = Look.CaptionSize;
        label.Ellipsis = true;
        return label;
    }

    /// <summary>The panel <see cref="Build{T}"/> made.</summary>
    public RectTransform Panel => (RectTransform)Entity.Transform.Find("Canvas/Panel")!;

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
