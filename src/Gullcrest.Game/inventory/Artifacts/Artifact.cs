namespace Gullcrest.Game.Inventory.Artifacts;

public partial class Artifact
{
    /// <summary>The saved state of one artifact.</summary>
    [Serializable]
    public class ArtifactItemValues : InventoryItem.InventoryItemValues
    {
        public int level;
    }
}
