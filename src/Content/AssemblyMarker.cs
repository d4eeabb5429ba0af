/*
 * Declares one empty static class, which can be named in typeof but not instantiated.
 */
namespace RunwayRush.Content;

internal static class AssemblyMarker;
