using System.Numerics;
using System.Text;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// Text in the element's rect, in the library's regular and bold faces. Rich text:
/// <c>&lt;b&gt;…&lt;/b&gt;</c> for bold and <c>&lt;sprite name=NAME&gt;</c> for an inline
/// sprite from <see cref="InlineSprites"/> (one line high); any other tag shows as written.
/// The layout is kept and rebuilt only when the text, its style, the fonts or the rect size
/// change, so drawing a steady label allocates nothing.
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
    private bool _dirty = true;
    private Vector2 _layoutSize = new(float.NaN, float.NaN);
    private Font? _layoutRegular;
    private Font? _layoutBold;
    private int _layoutSpriteVersion;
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
                context.AddText(run.Text, run.Bold ? bold : regular, _fontSize, topLeft, color, run.Bold);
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
        if (!_dirty && size == _layoutSize && regular == _layoutRegular && bold == _layoutBold && _layoutSpriteVersion == InlineSprites.Version)
        {
            return;
        }

        _dirty = false;
        _layoutSize = size;
        _layoutRegular = regular;
        _layoutBold = bold;
        _layoutSpriteVersion = InlineSprites.Version;
        LabelLayout.Tokenize(_text, _bold, _richText, _tokens, _builder);
        var result = LabelLayout.Build(_tokens, _runs, _builder, new LabelLayout.Style(regular, bold, _fontSize, _lineSpacing, _wordWrap, _horizontal, _vertical), size);
        _lineCount = result.Lines;
        _preferredSize = result.Size;
    }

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
