using System.Collections;
using Tangloom.Engine.Core;

namespace Kestrune;

public sealed partial class GFlow
{
    /// <summary>
    /// Registers the state under its name (once). A cached state leaves its scene for the
    /// visual's scene parent, and the emptied scene is unloaded at the end of the frame.
    /// </summary>
    public void CacheElement(GState state)
    {
        // A name already registered keeps its first state.
        ElementDict.TryAdd(state.GetSceneName(), state);
        if (!state.IsCache() || Visual?.SceneParent == null)
        {
            return;
        }

        // Read before the reparenting, which takes the state out of this scene.
        var scene = state.Entity.Scene;
        state.Transform.SetParent(Visual.SceneParent, false);
        if (scene != null && !scene.IsPersistent)
        {
            GUpdateManager.Instance.StartRoutine(IEUnloadAtEndOfFrame(scene));
        }
    }

    /// <summary>Sets the element's canvas order for stack position <paramref name="index"/>, unless it keeps its own.</summary>
    public void SetOrder(IElement element, int index)
    {
        if (element.Canvas == null || element.Entity.GetComponent<GSelfOrderElement>() != null)
        {
            return;
        }

        element.Canvas.SortingOrder = GTemplateDefine.FLOW_SCENE_ROOT + (index * GTemplateDefine.FLOW_SCENE_DISTANCE);
    }

    public void SetCurrentOrder(IElement element)
    {
        var index = ElementList.IndexOf(element);
        if (index >= 0)
        {
            SetOrder(element, index);
        }
    }

    public void AddLast(IElement element)
    {
        // The order is worked out before the element joins, so it counts only the screens below. A
        // shield gets the same order as the popup added next; GScenePopup then lowers it by one.
        SetOrder(element, BandAt(ElementList.Count));
        ElementList.Add(element);
        OnAdd(element);
    }

    public void AddBefore(IElement element, IElement target)
    {
        var index = ElementList.IndexOf(target);
        if (index < 0)
        {
            if (GCheat.Enabled)
            {
                Log.Error("GFlow - AddBefore Fail, Can not find target " + target.Entity.Name);
            }

            return;
        }

        // The target and all above it move up one position, so renumbering starts at the new
        // element.
        ElementList.Insert(index, element);
        Renumber(index);
        OnAdd(element);
    }

    public void Remove(IElement element)
    {
        ElementList.Remove(element);
        Renumber(0);
        OnRemove(element);
    }

    /// <summary>Takes every stacked element but <paramref name="except"/> off; the parallel list stays.</summary>
    public void RemoveExcept(IElement except)
    {
        // Runs from the top down so that RemoveAt does not shift positions still to be visited.
        for (var i = ElementList.Count - 1; i >= 0; i--)
        {
            var element = ElementList[i];
            if (element == except)
            {
                continue;
            }

            ElementList.RemoveAt(i);
            TakeOut(element, deactivateUncached: true);
        }

        SetOrder(except, 0);
    }

    /// <summary>Empties the stack; non-cached states are unloaded. The parallel list stays.</summary>
    public void Clear()
    {
        // Works on a copy, so the stack is already empty while its elements are taken out.
        var elements = ElementList.ToArray();
        ElementList.Clear();
        foreach (var element in elements)
        {
            TakeOut(element, deactivateUncached: false);
        }
    }

    /// <summary>
    /// Forgets every state the flow keeps, destroying them, so that each is built afresh when it
    /// opens next (with the texts of a language just chosen). Call with the stack empty.
    /// </summary>
    public void DropCache()
    {
        foreach (var state in ElementDict.Values.ToArray())
        {
            if (state != null && !state.Entity.IsDestroyed)
            {
                state.Entity.Destroy();
            }
        }

        ElementDict.Clear();
    }

    /// <summary>
    /// Sets no canvas order, unlike AddLast: separate popups have no stack position.
    /// </summary>
    public void AddParallelLast(IElement element)
    {
        ParallelElementList.Add(element);
        OnAdd(element);
    }

    public void RemoveParallel(IElement element)
    {
        ParallelElementList.Remove(element);
        OnRemove(element);
    }

    /// <summary>
    /// An uncached state stays in its own scene, which Unload later unloads with it. Others leave
    /// their waiting parent for the UI scene, or the persistent scene until that one has loaded.
    /// </summary>
    private void OnAdd(IElement element)
    {
        if (element is GState state && !state.IsCache())
        {
            return;
        }

        element.Transform.SetParent(null, false);
        var target = Scene ?? GameEngine.Current.Scenes.PersistentScene;
        element.Entity.MoveToScene(target);
    }

    private void OnRemove(IElement? element)
    {
        switch (element)
        {
            case null:
                return;
            case GState state:
                if (state.IsCache())
                {
                    state.Deactive();
                    Park(state);
                }
                else
                {
                    Unload(state);
                }

                break;
            case GShield shield:
                FreeShield(shield);
                break;
        }
    }

    /// <summary>
    /// Differs from OnRemove in that an uncached state can be deactivated before its scene unloads:
    /// RemoveExcept asks for this, Clear does not.
    /// </summary>
    private void TakeOut(IElement element, bool deactivateUncached)
    {
        switch (element)
        {
            case GState state when state.IsCache():
                state.Deactive();
                Park(state);
                break;
            case GState state:
                if (deactivateUncached)
                {
                    state.Deactive();
                }

                Unload(state);
                break;
            case GShield shield:
                FreeShield(shield);
                break;
        }
    }

    private void Park(GState state)
    {
        if (Visual?.SceneParent != null)
        {
            state.Transform.SetParent(Visual.SceneParent, false);
        }
    }

    private void Unload(GState state)
    {
        ElementDict.Remove(state.GetSceneName());
        var scene = state.Entity.Scene;
        if (scene != null && !scene.IsPersistent && scene.IsLoaded)
        {
            GameEngine.Current.Scenes.UnloadSceneAsync(scene);
        }
    }

    /// <summary>
    /// Being inactive is what marks a shield as free for GetShield, which reuses it before making a
    /// new one.
    /// </summary>
    private void FreeShield(GShield shield)
    {
        shield.Entity.SetActive(false);
        var parent = Visual?.ShieldPrefab?.Transform.Parent;
        if (parent != null)
        {
            shield.Transform.SetParent(parent, false);
        }
    }

    /// <summary>
    /// The band of stack position <paramref name="index"/>: how many screens lie below it.
    /// Shields take no band of their own; they sit one below the screen above them, so a
    /// popup over "Home" draws at 11000 with its shield at 10999.
    /// </summary>
    private int BandAt(int index)
    {
        // For Home, shield, popup the bands of positions 0, 1 and 2 are 0, 1 and 1.
        var band = 0;
        for (var i = 0; i < index && i < ElementList.Count; i++)
        {
            if (ElementList[i] is not GShield)
            {
                band++;
            }
        }

        return band;
    }

    private void Renumber(int from)
    {
        for (var i = from; i < ElementList.Count; i++)
        {
            SetOrder(ElementList[i], BandAt(i));
        }

        // A second pass, since a shield needs the final order of the element above it; this also
        // follows a canvas that keeps its own order.
        for (var i = 0; i + 1 < ElementList.Count; i++)
        {
            if (ElementList[i] is GShield { Canvas: { } shield } && ElementList[i + 1].Canvas is { } above)
            {
                shield.SortingOrder = above.SortingOrder - 1;
            }
        }
    }

    private static IEnumerator IEUnloadAtEndOfFrame(Scene scene)
    {
        yield return Wait.EndOfFrame;
        // The scene may have been unloaded during the wait.
        if (scene.IsLoaded)
        {
            GameEngine.Current.Scenes.UnloadSceneAsync(scene);
        }
    }
}
