namespace Gullcrest.Game.Core.SaveData;

/// <summary>The saved progress of one mission.</summary>
[Serializable]
public class MissionSerializedData
{
    public double currentCompletion;
    public int lastRedeem;
}
