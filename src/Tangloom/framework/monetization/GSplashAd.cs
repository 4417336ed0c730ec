using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// On a return to the game (a resumed session) it may show an interstitial behind a short
/// cover. Not while one is on its way, ads are removed, none is loaded or a purchase runs;
/// the game's handler decides whether it may show at all.
/// </summary>
public sealed class GSplashAd : GSingleton<GSplashAd>, IInitialize, IDidEnterForeground, ISessionListener
{
    public GSplashAdVisual? SplashAdVisual { get; private set; }

    public ISplashAdHandler? Handler { get; private set; }

    public bool IsShowing { get; private set; }

    public bool IsGetVisual { get; private set; }

    public bool HasVisual { get; private set; }

    public void OnInitialize() => GSession.Instance.Add(this);

    public void SetHandler(ISplashAdHandler? handler) => Handler = handler;

    /// <summary>The session service reports a resumed session: the application came back and no block was open.</summary>
    public void OnResumeGame() => CheckAndOpenSplashAd();

    public void OnSessionChanged(GSessionType sessionType)
    {
        if (sessionType == GSessionType.ResumeGame)
        {
            OnResumeGame();
        }
    }

    public void DidEnterForeground(string parameter)
    {
    }

    public void CheckAndOpenSplashAd()
    {
        if (!GTemplateDefine.SPLASH_AD_ENABLE || IsShowing)
        {
            return;
        }

        var ads = GAdvertisement.Instance;
        if (ads.IsAdsRemove() || !ads.IsInterstitialAvailable() || GIAP.Instance.IsProcessing)
        {
            return;
        }

        if (Handler != null)
        {
            if (!Handler.WillShow())
            {
                return;
            }

            IsShowing = true;
            if (Handler.CustomAction())
            {
                Handler.Execute(OpenSplashAd);
                return;
            }
        }
        else
        {
            IsShowing = true;
        }

        if (!IsGetVisual)
        {
            IsGetVisual = true;
            SplashAdVisual = ComponentExtension.CreateInstance<GSplashAdVisual>(Resources.LoadTemplate(GTemplateDefine.SPLASH_AD_VISUAL_PATH));
            HasVisual = SplashAdVisual != null;
        }

        if (!HasVisual)
        {
            OpenSplashAd();
            return;
        }

        var visual = SplashAdVisual!;
        visual.Entity.SetActive(true);
        visual.Show(() =>
        {
            visual.Entity.SetActive(false);
            OpenSplashAd();
        });
    }

    public void OpenSplashAd()
    {
        IsShowing = false;
        GAdvertisement.Instance.ShowInterstitial(GTemplateDefine.ADVERTISEMENT_REASON_SPLASH_AD, false, null);
    }
}
