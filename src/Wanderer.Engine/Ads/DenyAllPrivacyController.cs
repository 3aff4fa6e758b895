namespace Wanderer.Engine.Ads;

/// <summary>Answers every privacy question with no: the service may read nothing of the device.</summary>
public sealed class DenyAllPrivacyController : IAdPrivacyController
{
    public bool CanUseLocation => false;

    public (double Latitude, double Longitude)? Location => null;

    public bool CanUsePhoneState => false;

    public string DevImei => "";

    public bool CanUseWifiState => false;

    public bool CanUseWriteExternal => false;

    public string? DevOaid => null;

    public bool AlistAppList => false;

    public bool CanUseAndroidId => false;

    public string? CustomUser => null;
}
