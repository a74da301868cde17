/*
 * Gives Button a subtype of its own without adding members.
 */
namespace Vardok.Client;

public class CustomButton : Button;
