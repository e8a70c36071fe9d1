namespace Velmora;

/// <summary>Hears why a passport request failed.</summary>
public delegate void VmRequestError(VelmoraError error);
