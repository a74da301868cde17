/*
 * Declares a component type that adds no members to CachedBehaviour.
 */
namespace Vardok.Client;

public sealed class BattleCutinController : CachedBehaviour;
