namespace Kestrel.Engine;

/// <summary>What lies at each address. An address "NAME.png" needs no entry: it is the sprite NAME, when that is drawn.</summary>
public sealed class Catalogue
{
    private const string SpriteSuffix = ".png";

    private readonly Dictionary<string, Lazy<object>> assets = [];

    public void Add(string address, object asset) => assets[address] = new Lazy<object>(asset);

    /// <summary>Adds an asset that is made when it is first asked for.</summary>
    public void AddLazy(string address, Func<object> make) => assets[address] = new Lazy<object>(make);

    public void Remove(string address) => assets.Remove(address);

    public T? Find<T>(string address) where T : class
    {
        if (assets.TryGetValue(address, out Lazy<object>? asset))
            return asset.Value as T;
        if (!address.EndsWith(SpriteSuffix, StringComparison.Ordinal))
            return null;

        var sprite = new Sprite(address[..^SpriteSuffix.Length]);
        if (!Runtime.Current.Host.Content.Exists(sprite.File))
            return null;
        Add(address, sprite);
        return sprite as T;
    }
}
