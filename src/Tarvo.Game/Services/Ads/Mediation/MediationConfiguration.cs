namespace Tarvo.Services;

/// <summary>What a mediation service reports once it is initialised.</summary>
public sealed record MediationConfiguration(ConsentDialogState ConsentDialogState);
