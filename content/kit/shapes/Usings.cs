global using static Kavo.Content.Shapes;
