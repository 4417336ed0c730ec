using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Platform.Web;

namespace Kestrune;

/// <summary>
/// Downloads the logo of the app that the "Promotion" remote value names and offers it as
/// <see cref="Promo"/>. Every start and every remote-configuration apply starts over
/// from no promotion; a failed download is retried after 60 s of real time, doubling up to
/// 1800 s, for as long as the game runs. An empty link means no promotion. Main thread.
/// </summary>
public sealed class GPromo : GSingleton<GPromo>, IInitialize, IStart, IRemoteConfigListener
{
    private WebTextureRequest? _request;

    public PromoData? Promo { get; private set; }

    public Routine? Coroutine { get; private set; }

    /// <summary>A picture request is out and has not answered yet.</summary>
    public bool IsDownloading => _request is { IsDone: false };

    public void OnInitialize() => GRemoteConfigVariable.Instance.Add(this);

    public void OnStart() => StartLoading();

    public void OnRemoteConfigUpdated() => StartLoading();

    public void StartLoading()
    {
        Promo = null;
        if (Coroutine != null)
        {
            GUpdateManager.Instance.StopRoutine(Coroutine);
            Coroutine = null;
        }

        // A stopped routine does not run its own clean-up, so the request it waited on is released here.
        ReleaseRequest();
        Coroutine = GUpdateManager.Instance.StartRoutine(IEDownload());
    }

    private IEnumerator IEDownload()
    {
        var link = GRemoteConfigVariable.Promotion.Value;
        var id = link.Id ?? string.Empty;
        var logoLink = link.LogoLink ?? string.Empty;
        var wait = GTemplateDefine.PROMO_RETRY_WAIT;
        if (logoLink.Length == 0)
        {
            yield break;
        }

        while (true)
        {
            if (GUtility.HasInternet())
            {
                var request = _request = WebTextureRequest.Get(logoLink);
                yield return Wait.Until(() => request.IsDone);
                var texture = request.Result == WebRequestResult.Success ? request.Texture : null;
                ReleaseRequest();
                if (texture != null)
                {
                    Promo = new PromoData(id, texture);
                    if (GCheat.Enabled)
                    {
                        Log.Info("GPromo - Download Texture " + id + " Success");
                    }

                    yield break;
                }

                LogFailure(id, logoLink);
            }
            else
            {
                LogFailure(id, logoLink);
            }

            yield return Wait.Realtime(wait);
            wait = MathF.Min(wait * 2f, GTemplateDefine.PROMO_RETRY_WAIT_MAX);
        }
    }

    private static void LogFailure(string id, string logoLink)
    {
        if (GCheat.Enabled)
        {
            Log.Error("GPromo - Download Texture " + id + " Fail: Link " + logoLink);
        }
    }

    private void ReleaseRequest()
    {
        _request?.Dispose();
        _request = null;
    }

    /// <summary>A loaded promotion: the promoted app's store id and its logo.</summary>
    public sealed class PromoData(string id, Texture texture)
    {
        public string Id { get; } = id;

        public Texture Texture { get; } = texture;
    }
}
