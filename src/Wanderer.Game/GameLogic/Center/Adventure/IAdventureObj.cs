using Wanderer.Game.Enum;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// A thing around the player on an adventure area, sensed at a distance. A search moves it by its own
/// hidden direction rule; it writes its own sense lines into the four sense lists (sight, hearing, smell, feeling).
/// </summary>
public interface IAdventureObj
{
    /// <summary>Searches this object has taken part in.</summary>
    int stayTime { get; set; }

    /// <summary>Distance in search steps; may become 0 or negative.</summary>
    int distance { get; set; }

    /// <summary>Near enough to be met.</summary>
    bool IsNear { get; }

    CloseType closeType { get; set; }

    void ChangeCloseType(CloseType c);

    IMeetObj meetObj { get; set; }

    void Move(AdvDirEnum dir);

    void GetDetectDes(List<string>[] strings);

    void RefreshDetectDes(List<string>[] strings);
}
