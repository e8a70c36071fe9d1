// What a routine's iterator returns. Every project compiles this file, whether it has routines or not.
#pragma warning disable IDE0005
global using Steps = System.Collections.Generic.IEnumerator<Quorvane.Host.IAwaitable?>;
