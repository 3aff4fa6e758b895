namespace Wanderer.Engine.Ads;

/// <summary>
/// An ad of the stand-in. It loads after a delay of the scene's time and can be shown once loaded; a
/// rewarded video, a splash and an interstitial only once, as a network serves each creative once.
/// </summary>
internal abstract class LocalAd(LocalAdService service, AdRequest request, string adType, bool showsOnce) : IAd
{
    public string AdType => adType;

    public AdRequest Request => request;

    protected LocalAdService Service => service;

    public bool IsDisposed { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool WasShown { get; private set; }

    /// <summary>Starts loading; the outcome is reported on the stand-in's thread.</summary>
    protected void StartLoad(Action<int, string?> error, Action loaded)
    {
        if (IsDisposed)
        {
            return;
        }
        if (!service.IsInitialized)
        {
            service.Report(() => error(LocalAdService.NotInitializedCode, "the ad service is not initialised"));
            return;
        }
        if (request.SpaceId <= 0)
        {
            service.Report(() => error(LocalAdService.NoSuchSpaceCode, $"no ad space {request.SpaceId}"));
            return;
        }
        service.After(service.Timings.LoadSeconds, () =>
        {
            if (!IsDisposed)
            {
                IsLoaded = true;
                service.Report(loaded);
            }
        });
    }

    /// <summary>Whether the ad may be shown now; when not, the service logs why and <paramref name="refused"/> is reported.</summary>
    protected bool BeginShow(Action? refused)
    {
        string? why = IsDisposed ? "disposed" : !IsLoaded ? "not loaded" : showsOnce && WasShown ? "already shown" : null;
        if (why is not null)
        {
            service.Log($"local ads: {adType} {why}, nothing shown");
            if (refused is not null)
            {
                service.Report(refused);
            }
            return false;
        }
        WasShown = true;
        return true;
    }

    public void Dispose()
    {
        IsDisposed = true;
        service.Panels.Close(this);
    }
}
