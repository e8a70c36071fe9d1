namespace Quorvane.SceneWindows;

/// <summary>
/// Which floors of the tower pay, and with which package. It is a data asset beside the lobby's template, so that the awards
/// change with the content and not with the code.
/// </summary>
public sealed class TowerFloorTemplate
{
    public List<TowerFloor> TowerFloors = [];

    /// <summary>Reads the asset's JSON: an object whose "TowerFloors" lists records of "Index" and "PackageId".</summary>
    public static TowerFloorTemplate Read(DataAsset asset) => JsonMapper.ToObject<TowerFloorTemplate>(asset.Text);

    /// <summary>The award package of a floor, by its number from 1; 0 for a floor that pays nothing.</summary>
    public uint GetPackageId(uint index) => TowerFloors.FirstOrDefault(floor => floor.Index == index)?.PackageId ?? 0;

    public sealed class TowerFloor
    {
        /// <summary>The floor's number, from 1 at the bottom.</summary>
        public uint Index;

        /// <summary>A row of the sheet "Package".</summary>
        public uint PackageId;
    }
}
