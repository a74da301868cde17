/*
 * Adds no members to VardokIcon, only a sealed type of its own.
 */
namespace Vardok.Client;

public sealed class UnitIcon : VardokIcon;
