using System.Collections;
using Kestrune;
using Tangloom.Game;

namespace StateLanguage;

/// <summary>
/// The list of languages Settings opens. Choosing another one puts it on at once: behind a
/// fade the choice is kept, every screen is built again in it, and Settings opens again over
/// the screen it was opened from.
/// </summary>
public sealed class Language : GState
{
    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    public void Choose(string code)
    {
        if (code == GText.Language)
        {
            GScenePopup.Close(this, GScenePopup.DefaultHide);
            return;
        }

        var engine = Entity.Engine;
        GSceneChanger.Rebuild(() => GLanguage.Choose(engine, code), GameDefine.SCENE_NAME_SETTING);
    }

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
