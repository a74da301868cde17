/*
 * Gives InputField a subtype of its own without adding members.
 */
namespace Vardok.Client;

public class CustomInputField : InputField;
