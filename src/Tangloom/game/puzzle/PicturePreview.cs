using System.Collections;
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// The box lid of an own picture: while it is held (its button pressed down, P held, or Enter
/// or Space held on the focused button) the whole picture shows over the board, fitted to the
/// board's rectangle on a soft dim, and it fades away once let go. While it shows the dim takes
/// the pointer, so no piece is picked up, and it holds the keyboard: neither the puzzle's keys
/// (<see cref="Game.CanTakeKeys"/>) nor the focus keys act. Shipped levels have no lid: no
/// button, and P does nothing. It does not open while a piece is held. Once faded in it changes
/// nothing from frame to frame.
/// </summary>
public sealed class PicturePreview : Component
{
    public const Key HoldKey = Key.P;

    /// <summary>Seconds the lid takes to fade in or out.</summary>
    public const float FadeSeconds = 0.15f;

    /// <summary>The lid's border round the picture, and its room inside the board's rectangle, in canvas units.</summary>
    public const float Border = 24f;
    public const float Room = 24f;

    // Editor references.
    public Game? Game;
    public CanvasGroup? Group;
    public RectTransform? Lid;
    public Image? Picture;
    public RectTransform? Button;
    public Label? Title;

    // The title's own box as built: its width and its centre's offset from the canvas's middle.
    public float TitleWidth;
    public float TitleOffset;

    private Holder _holder;
    private EventSystem? _claimed;
    private Key _key;
    private float _alpha;
    private Point _placedScreen;
    private PuzzleFrame _placedFrame;

    private enum Holder
    {
        None,
        Pointer,
        Key,
        Pinned,
    }

    /// <summary>Whether this level has a lid: one of the player's own pictures.</summary>
    public bool Available => Picture?.Sprite != null;

    /// <summary>Whether the lid is held open (input to the board is held off); it may still be fading.</summary>
    public bool IsShown => _holder != Holder.None;

    /// <summary>How far the lid has faded in, 0 to 1.</summary>
    public float Alpha => _alpha;

    /// <summary>Gives the lid its picture (null: a shipped level, no lid) and shows the button only where there is one.</summary>
    public void Prepare(Sprite? picture)
    {
        if (Picture != null)
        {
            Picture.Sprite = picture;
        }

        Button?.Entity.SetActive(picture != null);
        LetGo();
        _alpha = 0f;
        ApplyAlpha();
    }

    /// <summary>The button and the title in the canvas's width; the lid on the board if it shows.</summary>
    public void Arrange(float canvasWidth)
    {
        if (Title?.Entity.Transform is RectTransform title)
        {
            // The title's box loses its left part where the button would overlap it, and its text may then shrink further.
            var centre = (canvasWidth * 0.5f) + TitleOffset;
            var left = centre - (TitleWidth * 0.5f);
            var right = centre + (TitleWidth * 0.5f);
            var room = Available && Button != null ? Button.AnchoredPosition.X + Button.SizeDelta.X + Look.Grid : left;
            Title.MinFontSize = room > left ? Look.CaptionSize * 0.8f : Look.BodySize;
            left = MathF.Max(left, room);
            title.SizeDelta = title.SizeDelta with { X = MathF.Max(0f, right - left) };
            title.AnchoredPosition = title.AnchoredPosition with { X = ((left + right) * 0.5f) - (canvasWidth * 0.5f) };
        }

        if (IsShown)
        {
            Place();
        }
    }

    /// <summary>The button went down under the pointer.</summary>
    public void HoldByPointer() => Hold(Holder.Pointer, Key.None);

    /// <summary>The pointer let go of the button, or slid off it.</summary>
    public void LetGoPointer()
    {
        if (_holder == Holder.Pointer)
        {
            LetGo();
        }
    }

    /// <summary>The focused button was pressed with <paramref name="key"/>: the lid shows while it stays down.</summary>
    public void HoldByKey(Key key) => Hold(Holder.Key, key);

    /// <summary>Opens the lid for good (for a screenshot): it stays until the screen is left.</summary>
    public void Pin() => Hold(Holder.Pinned, Key.None);

    /// <summary>Pins the lid of the first own picture the game screen plays (the command line's way to show it).</summary>
    public static void PinWhenPlayed() => GUpdateManager.Instance.StartRoutine(IEPinWhenPlayed());

    protected override void Update()
    {
        var input = Entity.Engine.Input;
        if (IsShown && (Game == null || !Game.CanKeepPreview()
            || (_holder == Holder.Pointer && !input.PointerHeld)
            || (_holder == Holder.Key && !input.GetKey(_key))))
        {
            LetGo();
        }
        else if (!IsShown && Available && input.GetKeyDown(HoldKey))
        {
            Hold(Holder.Key, HoldKey);
        }

        if (IsShown && (Entity.Engine.ScreenSize != _placedScreen || Game?.Stage?.Frame != _placedFrame))
        {
            Place();
        }

        var target = IsShown ? 1f : 0f;
        if (_alpha != target)
        {
            var step = Time.UnscaledDeltaTime / FadeSeconds;
            _alpha = target > _alpha ? MathF.Min(target, _alpha + step) : MathF.Max(target, _alpha - step);
            ApplyAlpha();
        }
    }

    private void Hold(Holder holder, Key key)
    {
        if (IsShown || !Available || Game == null || !Game.CanOpenPreview())
        {
            return;
        }

        _holder = holder;
        _key = key;
        Claim(true);
        Place();
        if (Group != null)
        {
            Group.BlocksRaycasts = true;
            Group.Entity.SetActive(true);
        }
    }

    private void LetGo()
    {
        _holder = Holder.None;
        _key = Key.None;
        Claim(false);
        Group?.BlocksRaycasts = false;
    }

    protected override void OnDisable() => LetGo();

    /// <summary>While the lid shows it holds the keyboard, so the focus keys and Enter do not press what lies around it.</summary>
    private void Claim(bool claim)
    {
        if (claim && _claimed == null && EventSystem.Current is { } events)
        {
            _claimed = events;
            events.KeyboardClaims++;
        }
        else if (!claim && _claimed != null)
        {
            _claimed.KeyboardClaims = Math.Max(0, _claimed.KeyboardClaims - 1);
            _claimed = null;
        }
    }

    private void ApplyAlpha()
    {
        if (Group == null)
        {
            return;
        }

        Group.Alpha = Ease(_alpha);
        if (_alpha <= 0f && !IsShown)
        {
            Group.Entity.SetActive(false);
        }
    }

    private static float Ease(float t) => t * t * (3f - (2f * t));

    /// <summary>Fits the lid, the picture and its border, inside the board's rectangle, a little in from its edges.</summary>
    private void Place()
    {
        var camera = Game?.puzzleCtrl?.viewCamera;
        var frame = Game?.Stage?.Frame ?? PuzzleFrame.Portrait;
        _placedScreen = Entity.Engine.ScreenSize;
        _placedFrame = frame;
        if (camera == null || Lid == null || Picture?.Sprite is not { } sprite || Lid.Parent is not RectTransform space)
        {
            return;
        }

        var board = frame.BoardRect;
        var at = camera.Transform.Position;
        if (!space.ScreenPointToLocal(camera.WorldToScreen(new Vector3(board.X + at.X, board.Y + at.Y, 0f)), out var a)
            || !space.ScreenPointToLocal(camera.WorldToScreen(new Vector3(board.XMax + at.X, board.YMax + at.Y, 0f)), out var b))
        {
            return;
        }

        var min = Vector2.Min(a, b) + new Vector2(Room);
        var max = Vector2.Max(a, b) - new Vector2(Room);
        var inside = Vector2.Max(Vector2.Zero, max - min - new Vector2(2f * Border));
        var picture = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        var scale = picture.X > 0f && picture.Y > 0f ? MathF.Min(inside.X / picture.X, inside.Y / picture.Y) : 0f;
        Lid.SizeDelta = (picture * scale) + new Vector2(2f * Border);
        Lid.AnchoredPosition = (min + max) * 0.5f;
    }

    private static IEnumerator IEPinWhenPlayed()
    {
        while (true)
        {
            if (GFlow.Instance.GetLastState() is Game { Preview: { Available: true } preview } game && game.CanOpenPreview())
            {
                preview.Pin();
                yield break;
            }

            yield return null;
        }
    }
}
