using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Ads;

/// <summary>A panel that tells what happens to the ad it shows to the listener it was shown with, through the service's events.</summary>
internal abstract class ListeningAdPanel<TListener>(LocalAdService service, Widget root) : AdPanel(service, root)
    where TListener : class
{
    private TListener? listener;

    protected void Open(LocalAd ad, TListener reportTo)
    {
        listener = reportTo;
        Open(ad);
    }

    protected void Report(Action<TListener> report)
    {
        TListener? to = listener;
        if (to is not null)
        {
            Service.Report(() => report(to));
        }
    }
}
