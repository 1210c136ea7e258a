global using Tovrenna.Desktop;
global using Tovrenna.Rig;
global using Kind = Tovrenna.Services.Abstraction.ECollectableItemType;
global using Size = System.Drawing.Size;
