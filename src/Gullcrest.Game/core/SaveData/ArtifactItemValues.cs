namespace Gullcrest.Game.Core.SaveData;

/// <summary>The saved state of one artifact.</summary>
[Serializable]
public class ArtifactItemValues : InventoryItemValues
{
    public int level;
}
