/*
 * Runs the popup that offers a newly opened pack. InitializeView hooks up the buttons, and Enter
 * prepares each showing by clearing the closed flag and picking the pack whose picture and title
 * it displays. Both buttons and the back key end in Close, which passes true to the data's
 * callback for play and false otherwise.
 */
using System.Collections;
using Kestrune;
using StateHome;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StatePackageUnlock;

/// <summary>Announces a pack the stars have opened; closes, then reports whether to play it now.</summary>
public sealed class PackageUnlock : GState<Data>
{
    /// <summary>
    /// Set by the first Close and cleared by Enter, so a second tap while the popup is hiding can't
    /// report twice.
    /// </summary>
    private bool m_Closed;

    public Image? ImageThumbnail { get; set; }

    public Label? TextPackageName { get; set; }

    public GButton? ButtonPlay { get; set; }

    public GButton? ButtonNoThanks { get; set; }

    public AudioClip? Show { get; set; }

    /// <summary>
    /// Null only when the data names no pack and the home list is empty; the popup then shows no
    /// picture and an empty title.
    /// </summary>
    public HomeCellItem? Cell { get; private set; }

    public override void InitializeView()
    {
        base.InitializeView();
        ButtonPlay?.OnClick.AddListener(OnButtonPlay);
        ButtonNoThanks?.OnClick.AddListener(OnButtonNoThanks);
    }

    public override void Enter()
    {
        base.Enter();
        m_Closed = false;
        Cell = Data?.HomeCellItem ?? FirstApplying(StateHome.Home.ItemList);
        if (ImageThumbnail != null)
        {
            // Assigned even when null, so the picture of an earlier showing doesn't stay.
            ImageThumbnail.Sprite = Cell?.Thumbnail?.Sprite;
        }

        if (TextPackageName != null)
        {
            TextPackageName.Text = GText.Format("offers.package_unlock.message", Cell?.Title ?? string.Empty);
        }

        GAudio.Instance.PlaySfx(Show, 0.8f, 1f);
    }

    public override void Back()
    {
        // Leaving by the back key counts as declining.
        base.Back();
        Close(false);
    }

    public void OnButtonPlay() => Close(true);

    public void OnButtonNoThanks() => Close(false);

    /// <summary>Closes, then reports the choice; only the first choice of a showing counts.</summary>
    public void Close(bool isPlay)
    {
        if (m_Closed)
        {
            return;
        }

        m_Closed = true;
        // Read before closing and captured by the lambda, so the report doesn't depend on Data at
        // the time it runs.
        var callback = Data?.Callback;
        GScenePopup.Close(this, GScenePopup.DefaultHide, callback == null ? null : () => callback(isPlay));
    }

    /// <summary>The first star pack after the starting one: the first a player opens by stars.</summary>
    private static HomeCellItem? FirstApplying(HomeCellItem[] cells)
    {
        // Starts at 1 to pass over the starting pack, even if that is a star pack. If packs 0 and
        // 2 are star packs and 1 is not, pack 2 is returned; with no star pack after the first,
        // pack 0 is.
        for (var i = 1; i < cells.Length; i++)
        {
            if (cells[i].Type == HomeCellItem.eType.Star)
            {
                return cells[i];
            }
        }

        return cells.Length > 0 ? cells[0] : null;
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
