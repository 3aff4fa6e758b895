/*
 * One status record, which AllScriptableHandler.GetStatus fetches by list position without
 * consulting statusId.
 */
namespace Wanderer.Game.Scriptable;

public sealed class StatusData
{
    public int statusId;
    public string nameKey = "";
}
