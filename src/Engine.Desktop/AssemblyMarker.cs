/*
 * Declares one static type with no members, state or behaviour.
 */
namespace RunwayRush.Engine.Desktop;

internal static class AssemblyMarker;
