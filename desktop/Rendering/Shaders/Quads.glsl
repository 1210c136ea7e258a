// Pictures from the atlas: widgets and billboards. Colours are premultiplied, so an alpha of zero adds light.

VARYING vec2 inAtlas;
VARYING vec4 shade;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
uniform mat4 projection;

void main() {
    gl_Position = projection * vec4(position, 1.0);
    inAtlas = uv;
    shade = color;
}
#else
uniform sampler2D picture;
out vec4 pixel;

void main() {
    pixel = texture(picture, inAtlas) * shade;
}
#endif
