namespace Wanderer.Engine.Ads;

/// <summary>The media's account at the ad network. Printed, the key shows only its last four characters.</summary>
public sealed record AdAccount(int MediaId, string MediaName, string MediaKey, string Channel, string ClientId)
{
    /// <summary>A short secret shows nothing of itself; a long one its length and last four characters.</summary>
    public static string Mask(string secret) =>
        secret.Length <= 16 ? "****" : $"****{secret[^4..]} ({secret.Length} characters)";

    public override string ToString() =>
        $"media {MediaId} ({MediaName}), key {Mask(MediaKey)}, channel {Channel}, client {ClientId}";
}
