namespace RunwayRush.Game.Services;

/// <summary>
/// A mediation adapter for the ironSource network, without behaviour: every operation is the
/// facade's (nothing is ever ready, nothing loads or shows). <see cref="MaxMediation"/> is the
/// adapter the ads manager drives; this one stands for a third mediation SDK and is placed in no scene.
/// </summary>
public sealed class IronSourceMediation : AdsMediation;
