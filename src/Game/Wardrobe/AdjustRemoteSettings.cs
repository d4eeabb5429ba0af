namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The attribution service's settings, from the shipped record only. The build carries no token
/// or app secret: they are empty unless a deployment supplies them.
/// </summary>
public sealed class AdjustRemoteSettings
{
    public string app_token = "";
    public long secret_id;
    public long info1;
    public long info2;
    public long info3;
    public long info4;
    public AdjustEvents events = new();
}
