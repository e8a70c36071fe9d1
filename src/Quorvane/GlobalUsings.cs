// The game's tests compile this file too.
#pragma warning disable IDE0005
global using Glimwork;
global using Quorvane.Core;
global using Quorvane.Frontend;
global using Quorvane.Game;
global using Quorvane.Home;
global using Quorvane.Modes;
global using Quorvane.Platform;
global using Quorvane.Scenes;
global using Quorvane.SceneWindows;
global using Quorvane.UI;
global using EventHandler = Quorvane.Core.EventHandler;
global using WaitReturn = Quorvane.Core.WaitForMultiObjects.WaitReturn;
