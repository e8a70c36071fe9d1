namespace Quorvane.Host;

/// <summary>Where a template finds the pictures, sounds and other assets that it names.</summary>
public interface IAssetSource
{
    bool Has(Type type, string name);

    Asset? Load(Type type, string name);
}
