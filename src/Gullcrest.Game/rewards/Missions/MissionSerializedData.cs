namespace Gullcrest.Game.Rewards.Missions;

/// <summary>The saved progress of one mission.</summary>
[Serializable]
public partial class MissionSerializedData
{
    public double currentCompletion;
    public int lastRedeem;
}
