using RunwayRush.Engine;

namespace RunwayRush.Game.Meta;

// The steps of one picture: the cache, the model, the backdrop, the drawing, the kept file.
public sealed partial class PictureMaker
{
    private enum Stage { Look, Build, Backdrop, Draw, Keep }

    private PictureOrder? inHand;
    private Stage stage;
    private string hash = "";
    private GameObject? model;
    private Texture? backdrop;
    private Texture? drawn;

    // How long the last step of each stage took (seconds): the frame's guess at the next one.
    private readonly double[] stageTook = new double[Enum.GetValues<Stage>().Length];

    // The stage the next step takes (a new order starts with its look).
    private Stage NextStage => inHand is null ? Stage.Look : stage;

    // One step of the order in hand (taking the next order when none is).
    private void Step()
    {
        if (inHand is null)
        {
            inHand = queue.Dequeue();
            stage = Stage.Look;
        }
        var order = inHand;
        if (order.Batch is { } batch) batch.LastWorkFrame = Time.FrameCount;
        try
        {
            switch (stage)
            {
                case Stage.Look: Look(order); break;
                case Stage.Build: Build(order); break;
                case Stage.Backdrop:
                    backdrop = order.Backdrop?.Invoke();
                    stage = Stage.Draw;
                    break;
                case Stage.Draw: Draw(order); break;
                case Stage.Keep:
                    Cache.Save(order, hash, drawn!);
                    Finish(Sprite.Create(drawn!, name: drawn!.Name), fromCache: false);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"PictureMaker - the picture {order.Key} could not be made");
            Finish(null, fromCache: false);
        }
    }

    // Where nothing draws, the pixel-less picture at once; else the kept file, if it still holds.
    private void Look(PictureOrder order)
    {
        if (IconRendering.Renderer is not { } renderer)
        {
            Finish(Pixelless(order), fromCache: false);
            return;
        }
        hash = PictureCache.Hash(order, renderer.Revision);
        if (Cache.TryLoad(order, hash) is { } kept)
        {
            Finish(Sprite.Create(kept, name: kept.Name), fromCache: true);
            return;
        }
        stage = Stage.Build;
    }

    private void Build(PictureOrder order)
    {
        model = order.BuildModel();
        if (model == null)
        {
            Log.Warning($"PictureMaker - {order.Key} has no model to draw; its picture stays empty");
            Finish(null, fromCache: false);
            return;
        }
        stage = Stage.Backdrop;
    }

    private void Draw(PictureOrder order)
    {
        if (IconRendering.Renderer is not { } renderer)
        {
            Finish(Pixelless(order), fromCache: false);
            return;
        }
        var picture = renderer.Render(model!, order.Size, backdrop);
        DestroyModel();
        if (picture is not { HasPixels: true } || picture.Width != order.Size || picture.Height != order.Size)
        {
            Log.Warning($"PictureMaker - {order.Key} drew nothing; its picture stays empty");
            Finish(null, fromCache: false);
            return;
        }
        picture.Name = PictureName(order);
        drawn = picture;
        stage = Stage.Keep;
    }

    private static string PictureName(PictureOrder order) => "picture " + order.Key;

    private static Sprite Pixelless(PictureOrder order)
    {
        string name = PictureName(order);
        return Sprite.Create(Texture.WithoutPixels(order.Size, order.Size, name), name: name);
    }

    private void Finish(Sprite? picture, bool fromCache)
    {
        var order = inHand!;
        inHand = null;
        // A finished picture is only drawn from here on (the kept file is written already): where
        // something draws it lives on the GPU alone.
        if (picture?.Texture is { HasPixels: true } pixels) pixels.GpuOnly = true;
        DestroyModel();
        backdrop = null;
        drawn = null;
        order.Finish(picture, fromCache);
    }

    private void DestroyModel()
    {
        if (model != null) DestroyImmediate(model);
        model = null;
    }
}
