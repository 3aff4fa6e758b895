namespace Wanderer.Engine.Ads;

/// <summary>An ad made from a request. Disposed, it shows nothing more and reports nothing more.</summary>
public interface IAd : IDisposable
{
    /// <summary>The kind of ad, for log lines.</summary>
    string AdType { get; }
}
