using System.Numerics;
using System.Text;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// Text in the element's rect, in the library's regular and bold faces. Rich text:
/// <c>&lt;b&gt;…&lt;/b&gt;</c> for bold and <c>&lt;sprite name=NAME&gt;</c> for an inline
/// sprite from <see cref="InlineSprites"/> (one line high); any other tag shows as written.
/// The layout is kept and rebuilt only when the text, its style, the fonts or the rect size
/// change, so drawing a steady label allocates nothing. With <see cref="MinFontSize"/> a text
/// that does not fit its rect is laid out smaller, down to that size; with
/// <see cref="Ellipsis"/> one that still does not fit is cut short and ends in "…".
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<LabelRun> _runs = new();
    private readonly List<LabelToken> _tokens = new();
    private readonly StringBuilder _builder = new();
    private string _text = string.Empty;
    private float _fontSize = 40f;
    private bool _bold;
    private bool _wordWrap = true;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private HorizontalAlignment _horizontal;
    private VerticalAlignment _vertical;
    private Font? _font;
    private Font? _boldFont;
    private float _minFontSize;
    private bool _ellipsis;
    private float _layoutFontSize;
    private string _layoutText = string.Empty;
    private bool _dirty = true;
    private Vector2 _layoutSize = new(float.NaN, float.NaN);
    private Font? _layoutRegular;
    private Font? _layoutBold;
    private int _layoutSpriteVersion;
    private int _layoutFontVersion;
    private Vector2 _preferredSize;
    private int _lineCount;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    /// <summary>Size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    /// <summary>The smallest size the text shrinks to so that it fits its rect; 0 (the default) keeps <see cref="FontSize"/>.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value);
    }

    /// <summary>A text that does not fit its rect (at <see cref="MinFontSize"/>, when set) is cut as written and ends in "…".</summary>
    public bool Ellipsis
    {
        get => _ellipsis;
        set => Set(ref _ellipsis, value);
    }

    /// <summary>The size the text is laid out and drawn at for the current rect.</summary>
    public float LayoutFontSize
    {
        get
        {
            EnsureLayout(RectTransform.Rect.Size);
            return _layoutFontSize;
        }
    }

    /// <summary>The text as laid out for the current rect: <see cref="Text"/>, or its cut ending in "…".</summary>
    public string LayoutText
    {
        get
        {
            EnsureLayout(RectTransform.Rect.Size);
            return _layoutText;
        }
    }

    /// <summary>Draws the whole text bold.</summary>
    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => Set(ref _wordWrap, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Distance between line tops as a multiple of the line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public HorizontalAlignment HorizontalAlignment
    {
        get => _horizontal;
        set => Set(ref _horizontal, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => _vertical;
        set => Set(ref _vertical, value);
    }

    /// <summary>Regular face; null follows <see cref="FontLibrary.Regular"/>.</summary>
    public Font? Font
    {
        get => _font;
        set => SetClass(ref _font, value);
    }

    /// <summary>Bold face; null follows <see cref="FontLibrary.Bold"/>.</summary>
    public Font? BoldFont
    {
        get => _boldFont;
        set => SetClass(ref _boldFont, value);
    }

    /// <summary>The laid-out runs for the current rect.</summary>
    public IReadOnlyList<LabelRun> Runs
    {
        get
        {
            EnsureLayout(RectTransform.Rect.Size);
            return _runs;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout(RectTransform.Rect.Size);
            return _lineCount;
        }
    }

    /// <summary>Width of the widest line and height of all lines, for the current rect.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureLayout(RectTransform.Rect.Size);
            return _preferredSize;
        }
    }

    protected override void OnPopulate(CanvasDrawContext context)
    {
        var rect = context.Rect;
        EnsureLayout(rect.Size);
        var color = DrawColor;
        var regular = _layoutRegular!;
        var bold = _layoutBold!;
        for (var i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            if (run.Text != null)
            {
                var topLeft = new Vector2(rect.X + run.Position.X, rect.YMax - run.Position.Y);
                context.AddText(run.Text, run.Bold ? bold : regular, _layoutFontSize, topLeft, color, run.Bold);
            }
            else if (run.Sprite != null)
            {
                var local = new Rect(rect.X + run.Position.X, rect.YMax - run.Position.Y - run.Size.Y, run.Size.X, run.Size.Y);
                context.AddQuad(run.Sprite.Texture, run.Sprite.Rect, local, Color.White with { A = color.A });
            }
        }
    }

    private void EnsureLayout(Vector2 size)
    {
        var regular = _font ?? FontLibrary.Regular;
        var bold = _boldFont ?? FontLibrary.Bold;
        if (!_dirty && size == _layoutSize && regular == _layoutRegular && bold == _layoutBold && _layoutSpriteVersion == InlineSprites.Version
            && _layoutFontVersion == FontLibrary.Version)
        {
            return;
        }

        // A character the fonts have not loaded yet is asked for once, when the text is first laid out.
        FontLibrary.Glyphs.Require(_text);
        _dirty = false;
        _layoutFontVersion = FontLibrary.Version;
        _layoutSize = size;
        _layoutRegular = regular;
        _layoutBold = bold;
        _layoutSpriteVersion = InlineSprites.Version;
        var fontSize = _fontSize;
        var result = Layout(_text, fontSize, size);

        // Shrinking and cutting only where the rect has a size to fit in.
        var fits = size.X <= 0f || size.Y <= 0f || Fits(result.Size, size);
        while (!fits && _minFontSize > 0f && fontSize > _minFontSize)
        {
            fontSize = MathF.Max(_minFontSize, fontSize * 0.92f);
            result = Layout(_text, fontSize, size);
            fits = Fits(result.Size, size);
        }

        _layoutText = _text;
        if (!fits && _ellipsis)
        {
            result = LayoutCut(fontSize, size);
        }

        _layoutFontSize = fontSize;
        _lineCount = result.Lines;
        _preferredSize = result.Size;
    }

    private static bool Fits(Vector2 text, Vector2 area) => text.X <= area.X + 0.5f && text.Y <= area.Y + 0.5f;

    private (int Lines, Vector2 Size) Layout(string text, float fontSize, Vector2 area)
    {
        LabelLayout.Tokenize(text, _bold, _richText, _tokens, _builder);
        return LabelLayout.Build(_tokens, _runs, _builder, new LabelLayout.Style(_layoutRegular!, _layoutBold!, fontSize, _lineSpacing, _wordWrap, _horizontal, _vertical), area);
    }

    /// <summary>Lays out the longest start of the text that fits with "…" after it (the ellipsis alone when nothing does).</summary>
    private (int Lines, Vector2 Size) LayoutCut(float fontSize, Vector2 area)
    {
        var low = 0;
        var high = _text.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Fits(Layout(Cut(mid), fontSize, area).Size, area))
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        _layoutText = Cut(low);
        return Layout(_layoutText, fontSize, area);
    }

    private string Cut(int length) => string.Concat(_text.AsSpan(0, length).TrimEnd(), "…");

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    private void SetClass(ref Font? field, Font? value)
    {
        if (field != value)
        {
            field = value;
            _dirty = true;
        }
    }
}
