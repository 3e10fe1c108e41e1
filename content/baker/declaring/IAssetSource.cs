namespace Kavo.Content;

/// <summary>Something of the kit that a description may return in place of the asset that it stands for.</summary>
public interface IAssetSource
{
    Asset ToAsset(string name);
}
