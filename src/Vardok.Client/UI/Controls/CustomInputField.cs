namespace Vardok.Client;

/// <summary>An input field whose text the web edition's hosting page may collect.</summary>
public sealed class CustomInputField : InputField;
