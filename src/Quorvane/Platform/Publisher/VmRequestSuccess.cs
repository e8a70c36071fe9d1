namespace Velmora;

/// <summary>Hears the <c>data</c> object of a passport answer whose status is 1.</summary>
public delegate void VmRequestSuccess(JsonData data);
