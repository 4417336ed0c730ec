using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateGame;

/// <summary>After the clear: the next level (with an interstitial between some levels) and sharing a picture of the level.</summary>
public sealed partial class Game
{
    /// <summary>The canvas the share picture is composed on; shown only while it is captured.</summary>
    public Canvas? ScreenshotCanvas;

    /// <summary>Set once "Next" or the way home has decided where to go, so a second tap (or back key) changes nothing.</summary>
    public bool IsLeaving { get; private set; }

    public void OnButtonNext()
    {
        if (Data == null || IsLeaving)
        {
            return;
        }

        IsLeaving = true;
        var count = RewardCount;
        var considered = GameDefine.PROGRESS_SHOW_INTERS.Contains(count) || m_PlayTime >= GameDefine.INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME.Value;
        if (!considered || (count == 0 && RewardCoinStatus != 0))
        {
            GoOn();
            return;
        }

        var ads = GAdvertisement.Instance;
        if (Data.PackageIndex == 0 || Data.Picture != null || ads.IsAdsRemove() || !ads.IsInterstitialAvailable())
        {
            GoOn();
            return;
        }

        ads.ShowInterstitial(GameDefine.AD_LOCATION_NEXT_GAME, false, GoOn);
    }

    /// <summary>Where "Next" leads: the next level of the pack, or home after its last level or a VIP pack without the subscription.</summary>
    public GameData? NextLevel()
    {
        if (Data == null || Package == null || Data.Picture != null)
        {
            return null;
        }

        var next = Data.LevelIndex + 1;
        var cell = HomeCellAt(Data.PackageIndex);
        var vipLocked = cell != null && cell.Type == HomeCellItem.eType.Vip && !(VipSubscription.HasInstance && VipSubscription.Instance.IsActive);
        return next < Package.Levels.Length && !vipLocked ? new GameData { PackageIndex = Data.PackageIndex, LevelIndex = next } : null;
    }

    public void OnButtonShare()
    {
        var file = Path.Combine(Entity.Engine.DataPath, GameDefine.SHARE_FILE_NAME);
        if (ScreenshotImage != null && puzzleCtrl?.LevelSprite != null)
        {
            ScreenshotImage.Sprite = puzzleCtrl.LevelSprite;
        }

        if (ScreenshotCamera?.TargetTexture is { } target)
        {
            ScreenshotCamera.Enabled = true;
            ScreenshotCanvas?.Entity.SetActive(true);
            ScreenshotCamera.Render();
            ScreenshotCanvas?.Entity.SetActive(false);
            ScreenshotCamera.Enabled = false;
            File.WriteAllBytes(file, target.EncodePng());
        }

        GSession.Instance.Block();
        GFolderOpener.ShareFile(file, GText.Get("game.share.saved"));
        GSession.Instance.UnBlockAfterRealtime(GameDefine.SHARE_SESSION_BLOCK_SECONDS);
        GTrackingManager.Instance.TrackEvent(GameDefine.TRACK_USE_SHARE);
    }

    private void GoOn()
    {
        var data = Data!;
        if (NextLevel() is { } next)
        {
            FadeTo(GameDefine.SCENE_NAME_GAME, next);
            return;
        }

        FadeTo(GameDefine.SCENE_NAME_HOME, data.Picture != null ? null : HomeDataFor(data));
        if (data.PackageIndex == 0)
        {
            GAdvertisement.Instance.ShowBanner(false);
        }
    }

    /// <summary>The home screen's data for a return from this level; the home screen reads the pack and level it came from.</summary>
    private static object HomeDataFor(GameData data) => new StateHome.Data { PackageIndex = data.PackageIndex, LevelIndex = data.LevelIndex };
}
