namespace Wanderer.Engine.Ads;

/// <summary>The questions a service asks before it reads anything of the device; null answers give nothing.</summary>
public interface IAdPrivacyController
{
    bool CanUseLocation { get; }

    /// <summary>Latitude and longitude, when location may be used and is known.</summary>
    (double Latitude, double Longitude)? Location { get; }

    bool CanUsePhoneState { get; }

    string DevImei { get; }

    bool CanUseWifiState { get; }

    bool CanUseWriteExternal { get; }

    string? DevOaid { get; }

    bool AlistAppList { get; }

    bool CanUseAndroidId { get; }

    string? CustomUser { get; }
}
