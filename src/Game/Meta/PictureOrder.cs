using RunwayRush.Engine;

namespace RunwayRush.Game.Meta;

/// <summary>
/// One picture for <see cref="PictureMaker"/> to make: a model shown in a square, under a name of
/// its own. <see cref="Key"/> names the picture in the cache ("item-101", "outfit-3"); the hash of
/// <see cref="Parameters"/> (everything the model and the backdrop are made from, written out by
/// the caller) tells a kept picture that still shows the model from a stale one. The model and
/// the backdrop are asked for only when the picture is drawn: never when the cache has it, never
/// where nothing draws. The order is done once its picture exists (or could not be made, leaving
/// <see cref="Picture"/> none); callbacks run on the main thread.
/// </summary>
public sealed class PictureOrder
{
    private List<Action<PictureOrder>>? _done;

    /// <param name="key">Lowercase letters, digits and '-' (it becomes a file name).</param>
    /// <param name="parameters">What the model and the backdrop are made from, as text.</param>
    /// <param name="size">The picture's side in pixels (16 to 1024).</param>
    /// <param name="buildModel">Builds a fresh model for the picture; the maker destroys it once drawn.</param>
    /// <param name="backdrop">The picture's background, stretched to the square; none for a clear one.</param>
    public PictureOrder(string key, string parameters, int size, Func<GameObject?> buildModel, Func<Texture?>? backdrop = null)
    {
        ArgumentNullException.ThrowIfNull(buildModel);
        ArgumentNullException.ThrowIfNull(parameters);
        if (string.IsNullOrEmpty(key) || !key.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-'))
            throw new ArgumentException($"a picture key is lowercase letters, digits and '-': \"{key}\"", nameof(key));
        if (size is < 16 or > 1024) throw new ArgumentOutOfRangeException(nameof(size), size, "a picture is 16 to 1024 pixels square");
        Key = key;
        Parameters = parameters;
        Size = size;
        BuildModel = buildModel;
        Backdrop = backdrop;
    }

    public string Key { get; }

    public string Parameters { get; }

    public int Size { get; }

    public Func<GameObject?> BuildModel { get; }

    public Func<Texture?>? Backdrop { get; }

    public bool IsDone { get; private set; }

    /// <summary>The finished picture (pixel-less where nothing draws); none until done, or when it could not be made.</summary>
    public Sprite? Picture { get; private set; }

    /// <summary>The picture came from the cache instead of being drawn.</summary>
    public bool FromCache { get; private set; }

    /// <summary>The batch the order was asked in, if any.</summary>
    internal PictureBatch? Batch { get; set; }

    /// <summary>Runs <paramref name="callback"/> when the order is done; at once when it already is.</summary>
    public void OnDone(Action<PictureOrder> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsDone) callback(this);
        else (_done ??= new List<Action<PictureOrder>>()).Add(callback);
    }

    internal void Finish(Sprite? picture, bool fromCache)
    {
        if (IsDone) return;
        IsDone = true;
        Picture = picture;
        FromCache = fromCache;
        var done = _done;
        _done = null;
        if (done is null) return;
        foreach (var callback in done)
        {
            try { callback(this); }
            catch (Exception e) { Log.Exception(e, $"PictureMaker - a callback of picture {Key} failed"); }
        }
    }
}
