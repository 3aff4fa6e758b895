namespace Wanderer.Engine.Ads;

/// <summary>The media's account at the ad network. Printed, the key shows only its last four characters.</summary>
public sealed record AdAccount(int MediaId, string MediaName, string MediaKey, string Channel, string ClientId)
{
    public static string Mask(string secret) =>
        secret.Length <= 8 ? new string('*', secret.Length) : new string('*', secret.Length - 4) + secret[^4..];

    public override string ToString() =>
        $"media {MediaId} ({MediaName}), key {Mask(MediaKey)}, channel {Channel}, client {ClientId}";
}
