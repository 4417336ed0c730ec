using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// A screen: the state component on the root of a scene of the same name. It wakes with
/// its scene (finding its canvas and camera, then <see cref="InitializeView"/> once in its
/// life) and reports its own scene's arrival to the flow. The flow and the scene changer
/// then drive it: <see cref="SetData"/>, <see cref="IEOwnPrepare"/>, <see cref="Active"/>,
/// <see cref="Enter"/>, ... <see cref="Deactive"/>. Routines named "IEEnter", "IEHide"
/// (no argument) and "IEAdd", "IERemove" (the duration) are started by name when present.
/// </summary>
public abstract class GState : Component, IElement
{
    private Canvas? _canvas;
    private SceneManager? _scenes;

    public bool IsActive { get; private set; }

    public virtual Canvas? Canvas => _canvas;

    public CanvasGroup? CanvasCanvasGroup { get; private set; }

    public bool IsCanvasGroupNotNull => CanvasCanvasGroup != null;

    public GSceneCamera? SceneCamera { get; private set; }

    /// <summary>Restores the view at the next <see cref="ResetView"/>; set by the hide transition.</summary>
    public Action? ResetAction { get; set; }

    public int BlockCount { get; private set; }

    /// <summary>A popup close is under way; another close request waits for nothing and does nothing.</summary>
    public bool IsClosing { get; internal set; }

    /// <summary>The name of the state's object, which is its scene's name.</summary>
    public string GetSceneName() => Entity.Name;

    /// <summary>False for screens that must not stay loaded when they leave.</summary>
    public virtual bool IsCache() => true;

    public virtual void SetData(object? data)
    {
    }

    /// <summary>The data the screen was opened with, so that it can be opened again the same (null for none).</summary>
    public virtual object? GivenData => null;

    public virtual void Enter() => ResetView();

    public virtual void Back()
    {
    }

    public virtual void Active()
    {
        IsActive = true;
        Entity.SetActive(true);
    }

    public virtual void Deactive()
    {
        IsActive = false;
        Entity.SetActive(false);
    }

    public virtual void InitializeView()
    {
    }

    public virtual void ResetView()
    {
        var reset = ResetAction;
        ResetAction = null;
        reset?.Invoke();
    }

    public virtual bool HasOwnPrepare() => false;

    public virtual IEnumerator IEOwnPrepare()
    {
        yield break;
    }

    public virtual bool IsBlock() => BlockCount > 0;

    public virtual void Block() => BlockCount++;

    public virtual void UnBlock() => BlockCount--;

    protected override void Awake()
    {
        _canvas = Entity.GetComponentInChildren<Canvas>(includeInactive: true);
        CanvasCanvasGroup = _canvas?.Entity.GetComponent<CanvasGroup>();
        SceneCamera = Entity.GetComponent<GSceneCamera>();
        InitializeView();
        _scenes = Entity.Engine.Scenes;
        _scenes.SceneLoaded += OnEngineSceneLoaded;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnEngineSceneLoaded(Scene scene)
    {
        if (scene != Entity.Scene)
        {
            return;
        }

        Unsubscribe();
        if (GFlow.HasInstance)
        {
            GFlow.Instance.OnSceneLoaded(this);
        }
    }

    private void Unsubscribe()
    {
        if (_scenes != null)
        {
            _scenes.SceneLoaded -= OnEngineSceneLoaded;
            _scenes = null;
        }
    }
}
