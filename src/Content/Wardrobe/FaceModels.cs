namespace RunwayRush.Content.Wardrobe;

/// <summary>Expressions are worn as a head material: the model carries only its Item, whose mate is the painted face.</summary>
public static class FaceModels
{
    public static void Build(ModelBuild b)
    {
        b.WearType = RunwayRush.Game.Wardrobe.WearType.MaterialType;
        var tex = FacePainter.Paint(EmotionFaces.For(b.Look), "face." + b.Look.Name);
        b.Mate = RigMaterials.Textured("face." + b.Look.Name, tex);
    }
}
