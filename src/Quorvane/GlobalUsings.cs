global using Quorvane.Core;
global using EventHandler = Quorvane.Core.EventHandler;
