global using Tovrenna.Rig;
