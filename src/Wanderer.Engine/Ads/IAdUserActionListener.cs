/*
 * Brings back the outcome of IAdSdk.UploadUserActions, possibly on a service thread.
 */
namespace Wanderer.Engine.Ads;

public interface IAdUserActionListener
{
    void OnSuccess();

    void OnError(int code, string? message);
}
