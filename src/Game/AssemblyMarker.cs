/*
 * Declares a static type with no members, useful only for its metadata, such as reaching this
 * assembly through typeof.
 */
namespace RunwayRush.Game;

internal static class AssemblyMarker;
